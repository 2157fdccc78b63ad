using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Loading;

/// <summary>The loading screen: a progress bar fed by the loading steps and a changing line of advice.</summary>
public sealed class LoadingUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "Loading";

    /// <summary>Creates the screen; it is the one screen released on close.</summary>
    public LoadingUI()
        : base(ClassKey.GetType<LoadingUI>(), UIName, "UI/Loading", "TopLayer", EnumAssetLoadType.Addressable, true)
    {
        DoAddView<LoadingUIView>();
        DoAddControl<LoadingUIControl>();
    }

    public LoadingUIView? View => DoGetView<LoadingUIView>();
}
