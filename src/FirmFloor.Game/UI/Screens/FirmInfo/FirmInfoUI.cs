using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.FirmInfo;

/// <summary>How the firm has done over the days played, as line graphs, and what today has earned hour by hour.</summary>
public sealed class FirmInfoUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "FirmInfoPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public FirmInfoUI()
        : base(ClassKey.GetType<FirmInfoUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        Data = DoAddData<FirmInfoUIData>()!;
        DoAddView<FirmInfoView>();
        DoAddControl<FirmInfoControl>();
    }

    /// <summary>The series shown.</summary>
    public FirmInfoUIData Data { get; }

    /// <summary>The view.</summary>
    public FirmInfoView? View => DoGetView<FirmInfoView>();
}
