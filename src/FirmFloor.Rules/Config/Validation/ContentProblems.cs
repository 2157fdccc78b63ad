namespace FirmFloor.Rules.Config.Validation;

/// <summary>Collects one line per problem, worded "table key column: problem" where a cell is at fault.</summary>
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
}
