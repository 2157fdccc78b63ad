using System.Globalization;

namespace FirmFloor.Game.Assets.Settings;

/// <summary>Maps the operating system's UI culture and the "--lang" option to display languages.</summary>
public static class SystemLanguageReader
{
    /// <summary>The language a culture reports; the invariant culture (a "C" locale) counts as English.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture))
        {
            return SystemLanguage.English;
        }

        return culture.TwoLetterISOLanguageName switch
        {
            "en" => SystemLanguage.English,
            "zh" => ChineseVariant(culture),
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "it" => SystemLanguage.Italian,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The language of the "--lang" option: "en" or "zh" (any case); null for anything else.</summary>
    public static SystemLanguage? FromOption(string? option) => option?.Trim().ToLowerInvariant() switch
    {
        "en" => SystemLanguage.English,
        "zh" => SystemLanguage.Chinese,
        _ => null,
    };

    /// <summary>The value start-up stores: simplified Chinese as plain Chinese, every other value as reported.</summary>
    public static SystemLanguage AsStored(SystemLanguage reported) =>
        reported == SystemLanguage.ChineseSimplified ? SystemLanguage.Chinese : reported;

    private static SystemLanguage ChineseVariant(CultureInfo culture)
    {
        // "zh-Hant", "zh-TW", "zh-HK" and "zh-MO" are traditional; "zh" alone names no script.
        for (var current = culture; !current.Equals(CultureInfo.InvariantCulture); current = current.Parent)
        {
            switch (current.Name)
            {
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO" or "zh-CHT":
                    return SystemLanguage.ChineseTraditional;
                case "zh-Hans" or "zh-CN" or "zh-SG" or "zh-CHS":
                    return SystemLanguage.ChineseSimplified;
            }
        }

        return SystemLanguage.Chinese;
    }
}
