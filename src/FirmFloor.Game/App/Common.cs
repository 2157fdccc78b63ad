using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.App;

/// <summary>Small services used at start-up and by screens.</summary>
public static partial class Common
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

    /// <summary>True for audit builds: the store channel is "TELECOM" or "AUDIT".</summary>
    public static bool IsAuditPackage() => ZQNative.Instance?.GetChannelName() is "TELECOM" or "AUDIT";

    /// <summary>True once the native layer reports the ad mediation started.</summary>
    public static bool IsMaxSDKInitialized() => ZQNative.Instance?.CallAction_Retstr(NativeActionDefine.IsAdMediationReady, "") == "1";

    /// <summary>Nothing to reset: the strings are read in the display language at each call.</summary>
    public static void Reset(string language) => _ = language;
}
