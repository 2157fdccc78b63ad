using System.Globalization;

namespace FirmFloor.Game.App;

/// <summary>The device language as a system-language name, from the "--lang" override or the OS UI culture.</summary>
public static class SystemLanguage
{
    private static readonly Dictionary<string, string> _byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["fr"] = "French",
        ["de"] = "German",
        ["es"] = "Spanish",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["ar"] = "Arabic",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["it"] = "Italian",
    };

    /// <summary>"zh" reads as Chinese (Simplified), "en" as English; otherwise the culture decides.</summary>
    public static string Detect(string? overrideCode, CultureInfo culture)
    {
        if (!string.IsNullOrEmpty(overrideCode))
        {
            return FromCode(overrideCode);
        }

        return FromCulture(culture);
    }

    /// <summary>The language of a culture; "Unknown" when the game has no name for it.</summary>
    public static string FromCulture(CultureInfo culture)
    {
        if (culture.TwoLetterISOLanguageName.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            var name = culture.Name;
            var traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase);
            return traditional ? "ChineseTraditional" : "ChineseSimplified";
        }

        return FromCode(culture.TwoLetterISOLanguageName);
    }

    private static string FromCode(string code) =>
        code.Equals("zh", StringComparison.OrdinalIgnoreCase) ? "ChineseSimplified"
        : _byIsoCode.TryGetValue(code, out var language) ? language : "Unknown";
}
