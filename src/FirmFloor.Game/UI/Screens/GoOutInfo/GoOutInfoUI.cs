using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.GoOutInfo;

/// <summary>What the outing map is for, opened from its business-trip and travel buttons.</summary>
public sealed class GoOutInfoUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "GoOutInfoPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public GoOutInfoUI()
        : base(ClassKey.GetType<GoOutInfoUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<GoOutInfoView>();
        DoAddControl<GoOutInfoControl>();
    }

    /// <summary>The view.</summary>
    public GoOutInfoView? View => DoGetView<GoOutInfoView>();
}
