using FirmFloor.Rules.Assets.Settings;

namespace FirmFloor.Game.App;

/// <summary>Small services used at start-up and by screens.</summary>
public static class Common
{
    /// <summary>The built-in string for <paramref name="key"/> in the display language, English when it has none; "" for an unknown key.</summary>
    public static string GetString(string key)
    {
        var row = StringsTemplate.Tem(key);
        if (row == null)
        {
            return "";
        }

        var language = SettingAsset.Current?.Language.ToString() ?? "";
        var text = language.ToLowerInvariant() switch
        {
            "russian" => row.text_ru,
            "chinese" => row.text_zh,
            "french" => row.text_fr,
            "portuguese" => row.text_pt,
            "arabic" => row.text_ar,
            "japanese" => row.text_jp,
            "korean" => row.text_kr,
            "german" => row.text_de,
            "spanish" => row.text_es,
            "chinesetraditional" => row.text_cht,
            _ => row.text_en,
        };
        return text.Length == 0 ? row.text_en : text;
    }
}
