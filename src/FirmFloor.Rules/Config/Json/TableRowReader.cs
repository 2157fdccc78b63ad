using System.Reflection;
using System.Text.Json;

namespace FirmFloor.Rules.Config.Json;

/// <summary>
/// Reads a table text (one JSON array, one object per row) into rows of <typeparamref name="TRow"/>. Columns are
/// matched by name; numbers may be given as numeric strings; missing columns and null elements keep the empty value;
/// properties that are not columns are ignored by the game and listed for the content check.
/// </summary>
internal static class TableRowReader<TRow>
    where TRow : new()
{
    private static readonly Dictionary<string, TableColumn> _columns = typeof(TRow)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Select(TableColumn.For)
        .OfType<TableColumn>()
        .ToDictionary(column => column.Name, StringComparer.Ordinal);

    private static readonly JsonDocumentOptions _options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// All rows in file order, or null with the reason when the text is not a well-formed table. The names of the
    /// rows' properties that are no column go into <paramref name="unknownColumns"/>.
    /// </summary>
    public static List<TRow>? Read(string text, ISet<string> unknownColumns, out string error)
    {
        error = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, _options);
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return null;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                error = "the table is not a JSON array";
                return null;
            }

            var rows = new List<TRow>();
            var index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                var row = ReadRow(element, index, unknownColumns, out error);
                if (row == null)
                {
                    return null;
                }

                rows.Add(row);
                index++;
            }

            return rows;
        }
    }

    private static TRow? ReadRow(JsonElement element, int index, ISet<string> unknownColumns, out string error)
    {
        error = "";
        var row = new TRow();
        if (element.ValueKind == JsonValueKind.Null)
        {
            return row;
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            error = $"row {index} is not a JSON object";
            return default;
        }

        foreach (var property in element.EnumerateObject())
        {
            if (!_columns.TryGetValue(property.Name, out var column))
            {
                unknownColumns.Add(property.Name);
                continue;
            }

            if (!column.TrySet(row, property.Value, out var reason))
            {
                error = $"row {index}, column {column.Name}: {reason}";
                return default;
            }
        }

        return row;
    }
}
