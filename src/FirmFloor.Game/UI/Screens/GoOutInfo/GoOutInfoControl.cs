/*
 * Binds the page's close button in InitControl and releases it in DeinitControl; if the view is
 * missing, BindSilent is handed null for the button.
 */
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.GoOutInfo;

/// <summary>The close button closes the page.</summary>
public sealed class GoOutInfoControl : UIControl
{
    private readonly ButtonBindings _buttons = new();

    /// <inheritdoc />
    public override void InitControl(InitParam param) => _buttons.BindSilent(GetMvcView<GoOutInfoView>()?.BtnClose, UIModule.Close<GoOutInfoUI>);

    /// <inheritdoc />
    public override void DeinitControl() => _buttons.UnbindAll();
}
