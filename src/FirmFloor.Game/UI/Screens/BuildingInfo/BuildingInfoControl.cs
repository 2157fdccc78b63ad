/*
 * Runs the room panel's closing: InitControl hooks OnClose to the close button and the blank
 * background, and DeinitControl unhooks both and switches touch input back on.
 */
using FirmFloor.Rules.Core.Input;
using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.BuildingInfo;

/// <summary>Both close buttons move the camera back out and close the panel.</summary>
public sealed class BuildingInfoControl : UIControl
{
    private BuildingInfoView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<BuildingInfoView>();
        UINodeTouch.Of(_view?.BtnClose).AddButtonClicked(OnClose);
        UINodeTouch.Of(_view?.BtnBlank).AddButtonClicked(OnClose);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        // Unbinding must come before _view is dropped; controls are stopped ahead of views, so
        // both nodes can still be reached here.
        UINodeTouch.Of(_view?.BtnClose).RemoveButtonClicked(OnClose);
        UINodeTouch.Of(_view?.BtnBlank).RemoveButtonClicked(OnClose);
        TouchInputModule.SetTouchable(true);
        _view = null;
    }

    private static void OnClose()
    {
        if (!TouchInputModule.ReturnCameraToPlayerView())
        {
            FloorCamera.FocusEnd();
        }

        UIModule.Close<BuildingInfoUI>();
    }
}
