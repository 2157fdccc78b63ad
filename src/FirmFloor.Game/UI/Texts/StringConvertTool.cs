using System.Globalization;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.UI.Texts;

/// <summary>The one short number format of money and production figures.</summary>
public static class StringConvertTool
{
    /// <summary>The notation setting that writes money in full.</summary>
    public const int FullNotation = 1;

    private const int LastSuffixedExponent = 92;

    // Room for every short form and for the full form of any balance a firm reaches.
    private const int ShortLength = 64;

    private static readonly char[] _suffixes = ['K', 'M', 'B', 'T'];

    /// <summary>
    /// A number as players read it: below a thousand whole (two truncated decimals below 1), then three or four
    /// digits with two decimals and a suffix per power of a thousand ("1.23K", "12.34M", "1.00aa", ... "zz"),
    /// "???" for not-a-number, three significant digits beyond "zz" and for infinities.
    /// </summary>
    public static string ShowDoubleInShortString(double value)
    {
        Span<char> shown = stackalloc char[ShortLength];
        return TryWriteShort(value, shown, out var written) ? new string(shown[..written]) : value.ToString("G3", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Money as the player chose to read it: the short form, or with the notation setting at 1, the whole number
    /// with thousands separators ("1,234,567").
    /// </summary>
    public static string ShowMoney(double value)
    {
        Span<char> shown = stackalloc char[ShortLength];
        return TryWriteMoney(value, shown, out var written) ? new string(shown[..written]) : FullMoney(value);
    }

    /// <summary>
    /// Writes what <see cref="ShowMoney"/> shows into <paramref name="destination"/>; false when it does not fit.
    /// A label compares it with what it shows and makes a string only for a text that changed.
    /// </summary>
    public static bool TryWriteMoney(double value, Span<char> destination, out int written) =>
        InFullNotation(value)
            ? Math.Round(value).TryFormat(destination, out written, "N0", CultureInfo.InvariantCulture)
            : TryWriteShort(value, destination, out written);

    private static bool InFullNotation(double value) =>
        ArchiveModule.Get(ArchiveCatalogueDefine.NumberNotation, 0) == FullNotation && !double.IsNaN(value) && !double.IsInfinity(value);

    private static string FullMoney(double value) =>
        InFullNotation(value) ? Math.Round(value).ToString("N0", CultureInfo.InvariantCulture) : value.ToString("G3", CultureInfo.InvariantCulture);

    // Worked out in characters on the stack: the Fund is shown again whenever it changes.
    private static bool TryWriteShort(double value, Span<char> destination, out int written)
    {
        if (double.IsNaN(value))
        {
            written = 3;
            return "???".TryCopyTo(destination);
        }

        Span<char> scientific = stackalloc char[32];
        if (!value.TryFormat(scientific, out var length, "e5", CultureInfo.InvariantCulture))
        {
            return value.TryFormat(destination, out written, "G3", CultureInfo.InvariantCulture);
        }

        scientific = scientific[..length];
        var e = scientific.IndexOf('e');
        if (e < 0)
        {
            return value.TryFormat(destination, out written, "G3", CultureInfo.InvariantCulture);
        }

        var exponent = int.Parse(scientific[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        if (exponent <= 2)
        {
            return value < 1
                ? ((float)Math.Truncate(value * 100) / 100f).TryFormat(destination, out written, default, CultureInfo.InvariantCulture)
                : Math.Floor(value).TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        }

        if (exponent > LastSuffixedExponent)
        {
            return value.TryFormat(destination, out written, "G3", CultureInfo.InvariantCulture);
        }

        // The minus sign counts as one of the kept characters, so a negative value shows one digit fewer.
        Span<char> digits = stackalloc char[32];
        var count = 0;
        foreach (var c in scientific[..e])
        {
            if (c != '.')
            {
                digits[count++] = c;
            }
        }

        var group = exponent % 3;
        var kept = digits[..(group + 3)];
        var point = group + 1 + (value < 0 ? 1 : 0);
        if (destination.Length < kept.Length + 3)
        {
            written = 0;
            return false;
        }

        kept[..point].CopyTo(destination);
        destination[point] = '.';
        kept[point..].CopyTo(destination[(point + 1)..]);
        written = kept.Length + 1;
        written += WriteSuffix(exponent, destination[written..]);
        return true;
    }

    // "K", "M", "B", "T", then "aa" to "zz": the suffix of a power of a thousand, written where it goes.
    private static int WriteSuffix(int exponent, Span<char> destination)
    {
        var index = (exponent / 3) - 1;
        if (index < _suffixes.Length)
        {
            destination[0] = _suffixes[index];
            return 1;
        }

        var letter = (char)('a' + index - _suffixes.Length);
        destination[0] = letter;
        destination[1] = letter;
        return 2;
    }
}
