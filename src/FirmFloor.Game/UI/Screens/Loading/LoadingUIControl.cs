using System.Collections;
using FirmFloor.Rules.Core.Input;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.Loading;

/// <summary>Feeds the bar from the loading progress, changes the advice on a click and every three seconds, and shows a failure.</summary>
public sealed class LoadingUIControl : UIControl
{
    /// <summary>Seconds between two automatic advice changes.</summary>
    public const float ChangeTipSeconds = 3f;

    private LoadingUIView? _view;
    private RoutineHandle? _autoChange;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<LoadingUIView>();
        UINodeTouch.Of(_view?.ButtonChangeTip).AddButtonClicked(OnClickChangeTip);

        // The game's timers only run once the game state is entered, so the advice keeps its rhythm on a routine.
        _autoChange = CoroutineScript.Run(AutoChangeTip());
        GameUIModule.AddMsgListener<LoadingProgressGameMessage>(OnProgress);
        GameUIModule.AddMsgListener<LoadingFailedGameMessage>(OnFailed);
        if (LoadingState.Failure is { } failure)
        {
            _view?.ShowError(failure);
        }
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        GameUIModule.RemoveMsgListener<LoadingFailedGameMessage>(OnFailed);
        GameUIModule.RemoveMsgListener<LoadingProgressGameMessage>(OnProgress);
        CoroutineScript.Stop(_autoChange);
        _autoChange = null;
        UINodeTouch.Of(_view?.ButtonChangeTip).RemoveButtonClicked(OnClickChangeTip);
        _view = null;
    }

    private void OnClickChangeTip() => _view?.ShowRandomTip();

    private IEnumerator AutoChangeTip()
    {
        while (true)
        {
            yield return new WaitForSeconds(ChangeTipSeconds);
            _view?.ShowRandomTip();
        }
    }

    private void OnProgress(LoadingProgressGameMessage msg) => _view?.SetProgress(msg.Progress);

    private void OnFailed(LoadingFailedGameMessage msg) => _view?.ShowError(msg.Error);
}
