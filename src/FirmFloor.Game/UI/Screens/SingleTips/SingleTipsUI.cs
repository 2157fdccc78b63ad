using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.SingleTips;

/// <summary>A plain pop-up with a close and an OK button.</summary>
public sealed class SingleTipsUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "SingleTipsPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public SingleTipsUI()
        : base(ClassKey.GetType<SingleTipsUI>(), UIName, UIName, "TopLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<SingleTipsView>();
        DoAddControl<SingleTipsControl>();
    }

    public SingleTipsView? View => DoGetView<SingleTipsView>();
}
