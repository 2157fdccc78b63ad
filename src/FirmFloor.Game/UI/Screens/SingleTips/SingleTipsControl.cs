/*
 * Wires the pop-up's close and OK buttons to one handler that closes the screen through UIModule.
 * InitControl adds the handler and DeinitControl removes it from the same buttons, so the two must
 * stay in step.
 */
using FirmFloor.Game.Platform.Sound;
using FirmFloor.Game.UI.Touch;
using FirmFloor.Rules.Core.Input;

namespace FirmFloor.Game.UI.Screens.SingleTips;

/// <summary>Both buttons of the pop-up close it.</summary>
public sealed class SingleTipsControl : UIControl
{
    private SingleTipsView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<SingleTipsView>();
        UINodeTouch.Of(_view?.BtnClose).AddButtonClicked(OnClose);
        UINodeTouch.Of(_view?.BtnOK).AddButtonClicked(OnClose);
        ButtonSoundEffect.Silence(_view?.BtnClose);
        ButtonSoundEffect.Silence(_view?.BtnOK);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        // The buttons are reached through _view, so the handlers come off before it is cleared.
        UINodeTouch.Of(_view?.BtnClose).RemoveButtonClicked(OnClose);
        UINodeTouch.Of(_view?.BtnOK).RemoveButtonClicked(OnClose);
        _view = null;
    }

    private static void OnClose() => UIModule.Close<SingleTipsUI>();
}
