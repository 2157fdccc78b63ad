using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Stations;

/// <summary>Every workstation with its parts and their next upgrades, and the blocks still to open.</summary>
public sealed class StationsUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "StationsPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public StationsUI()
        : base(ClassKey.GetType<StationsUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<StationsView>();
        DoAddControl<StationsControl>();
    }

    /// <summary>The view.</summary>
    public StationsView? View => DoGetView<StationsView>();

    /// <summary>The control.</summary>
    public StationsControl? Control => DoGetControl<StationsControl>();
}
