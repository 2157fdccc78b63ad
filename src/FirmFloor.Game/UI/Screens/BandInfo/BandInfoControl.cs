using FirmFloor.Engine.Scene;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.BandInfo;

/// <summary>Closes the explanation on a click anywhere (no sound), and fills it from the band of the value it was given.</summary>
/// <typeparam name="TView">The screen's view.</typeparam>
public abstract class BandInfoControl<TView> : UIControl
    where TView : BandInfoView
{
    private readonly ButtonBindings _buttons = new();

    /// <summary>The view while the screen is open.</summary>
    protected TView? View { get; private set; }

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        View = GetMvcView<TView>();
        _buttons.BindSilent(View?.Root, CloseScreen);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        _buttons.UnbindAll();
        View = null;
    }

    /// <summary>Shows the band of the value and places the panel at the button that opened it.</summary>
    public abstract void RefreshView();

    /// <summary>Places the panel beside the anchor.</summary>
    protected void PlaceAt(Node? anchor) => View?.PlaceAt(anchor);

    /// <summary>Closes the screen.</summary>
    protected abstract void CloseScreen();
}
