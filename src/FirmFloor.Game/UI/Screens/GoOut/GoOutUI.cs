using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.GoOut;

/// <summary>The city map the firm's outings leave from, with business-trip and travel buttons.</summary>
public sealed class GoOutUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "GoOutPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public GoOutUI()
        : base(ClassKey.GetType<GoOutUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<GoOutView>();
        DoAddControl<GoOutControl>();
    }

    /// <summary>The view.</summary>
    public GoOutView? View => DoGetView<GoOutView>();
}
