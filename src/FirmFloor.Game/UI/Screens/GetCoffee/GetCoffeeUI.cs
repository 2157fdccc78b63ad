using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.GetCoffee;

/// <summary>The coffee machine's panel: the cups it holds, its rate and limit, and the plain or bonus collection.</summary>
public sealed class GetCoffeeUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "GetCoffeePage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public GetCoffeeUI()
        : base(ClassKey.GetType<GetCoffeeUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<GetCoffeeView>();
        DoAddControl<GetCoffeeControl>();
    }

    /// <summary>The view.</summary>
    public GetCoffeeView? View => DoGetView<GetCoffeeView>();
}
