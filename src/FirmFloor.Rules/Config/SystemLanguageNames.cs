using System.Globalization;

namespace FirmFloor.Rules.Config;

/// <summary>Maps culture names (the OS UI culture, "--lang") to display languages.</summary>
public static class SystemLanguageNames
{
    private static readonly string[] _traditionalRegions = ["TW", "HK", "MO"];

    /// <summary>
    /// The language of a culture name such as "zh-CN", "zh-Hant-TW", "en_GB.UTF-8" or "zh"; Unknown for anything else.
    /// </summary>
    public static SystemLanguage FromCultureName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return SystemLanguage.Unknown;
        }

        // LANG values carry an encoding and may use "_" between the parts.
        var parts = name.Split('.', '@')[0].Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return SystemLanguage.Unknown;
        }

        var language = parts[0].ToLowerInvariant();
        if (language == "zh")
        {
            return ChineseVariant(parts.Skip(1).Select(part => part.ToUpperInvariant()).ToArray());
        }

        return language switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "es" => SystemLanguage.Spanish,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The language of <paramref name="culture"/>.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture) => FromCultureName(culture.Name);

    private static SystemLanguage ChineseVariant(string[] rest)
    {
        if (rest.Contains("HANT") || rest.Any(_traditionalRegions.Contains))
        {
            return SystemLanguage.ChineseTraditional;
        }

        return rest.Length == 0 ? SystemLanguage.Chinese : SystemLanguage.ChineseSimplified;
    }
}
