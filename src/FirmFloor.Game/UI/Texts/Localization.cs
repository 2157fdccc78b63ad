using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.UI.Texts;

/// <summary>The display language of the current game.</summary>
public sealed class Localization
{
    private SystemLanguage _mCurrentLanguage = SystemLanguage.English;

    private Localization() => GameContext.Current?.SetInstance(this);

    /// <summary>The language texts are shown in; English before it is set.</summary>
    public static SystemLanguage CurrentLanguage => GameContext.Get<Localization>()?._mCurrentLanguage ?? SystemLanguage.English;

    /// <summary>
    /// Makes current the language stored in the archive under "CurrentLanguage", the device's language when none
    /// is stored, and gives it to the localization table when it exists.
    /// </summary>
    public static void SetCurrentLanguage()
    {
        var localization = GameContext.Get<Localization>() ?? new Localization();
        var device = SettingAsset.Current?.Language ?? SystemLanguage.English;
        localization._mCurrentLanguage = ArchiveModule.Get(ArchiveCatalogueDefine.CurrentLanguage, device);
        LocalizationConfig.CurrentLanguage = localization._mCurrentLanguage;
    }
}
