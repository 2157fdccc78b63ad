using System.Globalization;

namespace FirmFloor.Rules.Office.Buildings;

/// <summary>Reads entries of the comma lists that building and part rows carry.</summary>
internal static class TableText
{
    /// <summary>The entries of a comma list; none for an empty text.</summary>
    public static string[] Split(string? text) => string.IsNullOrEmpty(text) ? [] : text.Split(',');

    /// <summary>Entry <paramref name="index"/> (from 0) as an integer; 0 when absent or not a number.</summary>
    public static int IntAt(string? text, int index)
    {
        var entries = Split(text);
        return index >= 0 && index < entries.Length && int.TryParse(entries[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
    }
}
