using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.RewardedBreak;

/// <summary>The desktop's rewarded video: a short coffee-break card of our own, skippable once its countdown ran out.</summary>
public sealed class RewardedBreakUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "RewardedBreakPage";

    private readonly RewardedBreakUIData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public RewardedBreakUI()
        : base(ClassKey.GetType<RewardedBreakUI>(), UIName, UIName, "TopLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<RewardedBreakUIData>()!;
        DoAddView<RewardedBreakView>();
        DoAddControl<RewardedBreakControl>();
    }

    /// <summary>The break's state.</summary>
    public RewardedBreakUIData Data => _data;

    public RewardedBreakView? View => DoGetView<RewardedBreakView>();

    public RewardedBreakControl? Control => DoGetControl<RewardedBreakControl>();
}
