using FirmFloor.Rules.Core.Input;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Settlement;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.Settlement;

/// <summary>
/// Runs the settlement screen: fills it, counts down from 30 seconds (any button press with more than 10 left
/// starts the count again), and on confirm or when the count runs out puts the choices into force and returns
/// the game to the working day.
/// </summary>
public sealed class SettlementControl : UIControl
{
    /// <summary>Seconds the screen stays open without a press.</summary>
    public const int CountSeconds = 30;

    /// <summary>A press restarts the count only while more than this many seconds are left.</summary>
    public const int RestartAbove = 10;

    private SettlementView? _view;
    private int _countTime;

    /// <summary>Seconds left before the screen closes by itself.</summary>
    public int CountTime => _countTime;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<SettlementView>();
        UINodeTouch.Of(_view?.BtnConfirm).AddButtonClicked(OnClickConfirm);
        _countTime = CountSeconds;
        _view?.RefreshView();
        _view?.RefreshTextConfirm(_countTime);
        TouchInputModule.SetTouchable(false);
        UIModule.AddMsgListener<SettlementItemClickMessage>(OnItemClicked);
        TimeCountingModule.AddMsgListener<OneSecondCountingMessage>(OnTimeCountDown);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        TimeCountingModule.RemoveMsgListener<OneSecondCountingMessage>(OnTimeCountDown);
        UIModule.RemoveMsgListener<SettlementItemClickMessage>(OnItemClicked);
        TouchInputModule.SetTouchable(true);
        UINodeTouch.Of(_view?.BtnConfirm).RemoveButtonClicked(OnClickConfirm);
        _view = null;
    }

    private static void CloseAndGoOn()
    {
        UIModule.Close<SettlementUI>();
        SettlementModule.CloseSettlement();
    }

    private void OnTimeCountDown(OneSecondCountingMessage msg)
    {
        _countTime -= 1;
        if (_countTime <= 0)
        {
            CloseAndGoOn();
            return;
        }

        _view?.RefreshTextConfirm(_countTime);
    }

    private void OnItemClicked(SettlementItemClickMessage msg)
    {
        if (_countTime > RestartAbove)
        {
            _countTime = CountSeconds;
            _view?.RefreshTextConfirm(_countTime);
        }
    }

    private void OnClickConfirm() => CloseAndGoOn();
}
