using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Config;

/// <summary>
/// The display texts. Table "LocalizationTemplate", keyed by the text key; the only table loaded before the
/// loading screen opens.
/// </summary>
public sealed class LocalizationConfig : TableConfig<string, LocalizationTemplate>
{
    private SystemLanguage _currentLanguage = SystemLanguage.English;

    /// <summary>Creates the empty holder and makes it the current game's instance.</summary>
    public LocalizationConfig()
        : base("LocalizationTemplate")
    {
    }

    /// <summary>
    /// The language texts are shown in; English until the UI sets it. Setting it does nothing without the holder.
    /// </summary>
    public static SystemLanguage CurrentLanguage
    {
        get => GameContext.Get<LocalizationConfig>()?._currentLanguage ?? SystemLanguage.English;
        set
        {
            var config = GameContext.Get<LocalizationConfig>();
            if (config != null)
            {
                config._currentLanguage = value;
            }
        }
    }

    /// <summary>The row of <paramref name="key"/>; null without the holder or the row.</summary>
    public static LocalizationTemplate? GetDataByKey(string key) => GameContext.Get<LocalizationConfig>()?.Find(key);

    /// <summary>The text of <paramref name="key"/> in the current language (see the overload).</summary>
    public static string GetLanguageDescByKey(string key) => GetLanguageDescByKey(key, CurrentLanguage);

    /// <summary>
    /// The Chinese text of <paramref name="key"/> for Chinese and Chinese (Simplified), the English text for every
    /// other language. A missing key logs an error and gives the empty text.
    /// </summary>
    public static string GetLanguageDescByKey(string key, SystemLanguage language)
    {
        var row = GetDataByKey(key);
        if (row == null)
        {
            LogModule.Error("localization key " + key + "does not exist!");
            return "";
        }

        return UsesChinese(language) ? row.Chinese : row.English;
    }

    /// <summary>True for the languages that are shown the Chinese texts.</summary>
    public static bool UsesChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    /// <inheritdoc />
    protected override string KeyOf(LocalizationTemplate row) => row.Key;
}
