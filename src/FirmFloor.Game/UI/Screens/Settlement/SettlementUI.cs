using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Settlement;

/// <summary>The day's report: each employee's earnings and costs, the totals, and next day's wage and hours.</summary>
public sealed class SettlementUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "SettlementPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public SettlementUI()
        : base(ClassKey.GetType<SettlementUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<SettlementView>();
        DoAddControl<SettlementControl>();
    }

    public SettlementView? View => DoGetView<SettlementView>();

    public SettlementControl? Control => DoGetControl<SettlementControl>();
}
