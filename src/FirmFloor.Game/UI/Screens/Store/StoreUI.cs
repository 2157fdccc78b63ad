using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Store;

/// <summary>The store: Fund exchanged for Diamonds or coffee, dearer with each exchange in a day.</summary>
public sealed class StoreUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "StorePage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public StoreUI()
        : base(ClassKey.GetType<StoreUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<StoreView>();
        DoAddControl<StoreControl>();
    }

    /// <summary>The view.</summary>
    public StoreView? View => DoGetView<StoreView>();
}
