using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Settings;

/// <summary>The gear's screen: language, sound, number notation, display, the data folder and the version.</summary>
public sealed class SettingsUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "SettingsPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public SettingsUI()
        : base(ClassKey.GetType<SettingsUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<SettingsView>();
        DoAddControl<SettingsControl>();
    }

    /// <summary>The view.</summary>
    public SettingsView? View => DoGetView<SettingsView>();
}
