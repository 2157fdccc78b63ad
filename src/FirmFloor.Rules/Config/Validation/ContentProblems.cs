using System.Globalization;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>
/// Collects one line per problem and reads the text forms of the table columns (comma lists, ranges, weighted
/// lists), reporting a line where a value is not in its form.
/// </summary>
internal sealed class ContentProblems
{
    private readonly List<string> _lines = [];
    private readonly LocalizationConfig _localization;

    public ContentProblems(LocalizationConfig localization) => _localization = localization;

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line) => _lines.Add(line);

    public void Report(string table, object key, string column, string message) =>
        _lines.Add($"{table} {key} {column}: {message}");

    /// <summary>A localization key that must exist with both texts.</summary>
    public void Text(string table, object key, string column, string textKey)
    {
        if (string.IsNullOrEmpty(textKey))
        {
            Report(table, key, column, "no text key");
            return;
        }

        var row = _localization.Find(textKey);
        if (row == null)
        {
            Report(table, key, column, $"text key \"{textKey}\" is not in LocalizationTemplate");
        }
        else if (row.Chinese.Length == 0 || row.English.Length == 0)
        {
            Report(table, key, column, $"text key \"{textKey}\" lacks its Chinese or English text");
        }
    }

    /// <summary>Integers separated by ","; an empty text is an empty list when <paramref name="allowEmpty"/>.</summary>
    public int[]? IntList(string table, object key, string column, string text, bool allowEmpty = false)
    {
        var items = Items(table, key, column, text, allowEmpty);
        if (items == null)
        {
            return null;
        }

        var values = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            if (!TryInt(items[i], out values[i]))
            {
                Report(table, key, column, $"\"{text}\" is not a comma list of whole numbers");
                return null;
            }
        }

        return values;
    }

    /// <summary>Names separated by ",", none empty.</summary>
    public string[]? Items(string table, object key, string column, string text, bool allowEmpty = false)
    {
        if (text.Length == 0)
        {
            if (!allowEmpty)
            {
                Report(table, key, column, "is empty");
                return null;
            }

            return [];
        }

        var items = text.Split(',');
        if (items.Any(item => item.Length == 0 || item.Trim().Length != item.Length))
        {
            Report(table, key, column, $"\"{text}\" has an empty entry or spaces");
            return null;
        }

        return items;
    }

    /// <summary>Two integers "min,max" with min ≤ max.</summary>
    public (int Min, int Max)? Range(string table, object key, string column, string text)
    {
        var values = text.Split(',');
        if (values.Length != 2 || !TryInt(values[0], out var min) || !TryInt(values[1], out var max))
        {
            Report(table, key, column, $"\"{text}\" is not a range of two whole numbers \"min,max\"");
            return null;
        }

        if (min > max)
        {
            Report(table, key, column, $"\"{text}\" has its minimum above its maximum");
            return null;
        }

        return (min, max);
    }

    /// <summary>Entries "key:weight" separated by ";", weights not negative and not all zero.</summary>
    public List<(int Key, int Weight)>? Weighted(string table, object key, string column, string text)
    {
        var entries = new List<(int Key, int Weight)>();
        foreach (var entry in text.Split(';'))
        {
            var pair = entry.Split(':');
            if (pair.Length != 2 || !TryInt(pair[0], out var item) || !TryInt(pair[1], out var weight))
            {
                Report(table, key, column, $"\"{text}\" is not a weighted list \"key:weight;key:weight\"");
                return null;
            }

            if (weight < 0)
            {
                Report(table, key, column, $"\"{text}\" has a negative weight");
                return null;
            }

            entries.Add((item, weight));
        }

        if (entries.Sum(entry => entry.Weight) <= 0)
        {
            Report(table, key, column, $"\"{text}\" has no positive weight");
            return null;
        }

        return entries;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
