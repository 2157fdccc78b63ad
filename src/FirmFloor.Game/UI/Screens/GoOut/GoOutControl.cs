using FirmFloor.Game.UI.Screens.GoOutInfo;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.GoOut;

/// <summary>Back closes the map; the business-trip and travel buttons open the outing information.</summary>
public sealed class GoOutControl : UIControl
{
    private readonly ButtonBindings _buttons = new();

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        var view = GetMvcView<GoOutView>();
        _buttons.BindSilent(view?.BtnBack, UIModule.Close<GoOutUI>);
        _buttons.BindSilent(view?.BtnBusiness, UIModule.Open<GoOutInfoUI>);
        _buttons.BindSilent(view?.BtnTrip, UIModule.Open<GoOutInfoUI>);
    }

    /// <inheritdoc />
    public override void DeinitControl() => _buttons.UnbindAll();
}
