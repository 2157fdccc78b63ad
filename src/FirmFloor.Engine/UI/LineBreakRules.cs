using System.Text;

namespace FirmFloor.Engine.UI;

/// <summary>
/// Where a line may break between two neighbouring characters that are not spaces. Latin words never break; Chinese
/// text breaks between any two characters except that no line starts with closing punctuation, no line ends with an
/// opening bracket or quote, and a number keeps the unit written after it ("（3级）" stays whole).
/// </summary>
internal static class LineBreakRules
{
    // Closing brackets and quotes, full-width and Latin punctuation that ends a clause, the ellipsis and middle dots.
    private const string NoLineStart = "，。、！？；：）》」』】〕〉〗〙〛］｝｠％…‥・·〞’”,.!?;:)]}%";

    // Opening brackets and quotes.
    private const string NoLineEnd = "（《「『【〔〈〖〘〚［｛｟〝‘“([{";

    /// <summary>True when a line may end after <paramref name="before"/> and the next begin with <paramref name="after"/>.</summary>
    public static bool MayBreakBetween(Rune before, Rune after)
    {
        if (!BreaksAnywhere(before) && !BreaksAnywhere(after))
        {
            return false;
        }

        if (StartsNoLine(after) || EndsNoLine(before))
        {
            return false;
        }

        return !(Rune.IsDigit(before) && (Rune.IsDigit(after) || BreaksAnywhere(after)));
    }

    /// <summary>True for punctuation that must not begin a line.</summary>
    public static bool StartsNoLine(Rune rune) => rune.IsBmp && NoLineStart.Contains((char)rune.Value, StringComparison.Ordinal);

    /// <summary>True for a bracket or quote that must not end a line.</summary>
    public static bool EndsNoLine(Rune rune) => rune.IsBmp && NoLineEnd.Contains((char)rune.Value, StringComparison.Ordinal);

    // Chinese, Japanese and Korean characters and full-width forms: written without spaces between words.
    private static bool BreaksAnywhere(Rune rune) =>
        rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);
}
