using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.MainPage;

/// <summary>The always-visible layer over the office: balances, day and clock, the menu buttons and the event notices.</summary>
public sealed class MainPageUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "MainPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public MainPageUI()
        : base(ClassKey.GetType<MainPageUI>(), UIName, UIName, "BottomLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<MainPageView>();
        DoAddControl<MainPageControl>();
    }

    public MainPageView? View => DoGetView<MainPageView>();
}
