using FirmFloor.Rules.Config.Tables;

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
    public int[]? IntList(string table, object key, string column, string text, bool allowEmpty = false) =>
        Read(table, key, column, TableValues.ReadIntList(text, allowEmpty, out var values)) ? values : null;

    /// <summary>Names separated by ",", none empty.</summary>
    public string[]? Items(string table, object key, string column, string text, bool allowEmpty = false) =>
        Read(table, key, column, TableValues.ReadItems(text, allowEmpty, out var items)) ? items : null;

    /// <summary>Two integers "min,max" with min ≤ max.</summary>
    public (int Min, int Max)? Range(string table, object key, string column, string text) =>
        Read(table, key, column, TableValues.ReadRange(text, out var range)) ? (range.Min, range.Max) : null;

    /// <summary>Entries "key:weight" separated by ";", weights not negative and not all zero.</summary>
    public List<(int Key, int Weight)>? Weighted(string table, object key, string column, string text) =>
        Read(table, key, column, TableValues.ReadWeighted(text, out var keys)) ? [.. keys.Entries] : null;

    // True when the cell read; otherwise its problem is reported.
    private bool Read(string table, object key, string column, string? problem)
    {
        if (problem != null)
        {
            Report(table, key, column, problem);
        }

        return problem == null;
    }
}
