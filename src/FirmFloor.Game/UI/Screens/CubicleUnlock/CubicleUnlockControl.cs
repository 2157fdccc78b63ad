/*
 * Runs the unlock panel: InitControl binds the buttons, draws the building's state and then
 * listens to the one-second message. Each message works out the time left again from the clock and
 * the completion tick, and the panel closes when it reaches zero. A click on unlock goes to the
 * gym's or the cubicle block's rules, which decide the result; success closes the panel and a
 * refusal shows a tip. DeinitControl ends the listening and the bindings.
 */
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.CubicleUnlock;

/// <summary>Unlocks the building for its price and counts down, once a second, while it is built.</summary>
public sealed class CubicleUnlockControl : UIControl
{
    private readonly ButtonBindings _buttons = new();
    private CubicleUnlockUIData? _data;
    private CubicleUnlockView? _view;

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _data = GetMvcData<CubicleUnlockUIData>();
        _view = GetMvcView<CubicleUnlockView>();
        _buttons.Bind(_view?.BtnClose, CloseScreen);
        _buttons.Bind(_view?.BtnUnlock, OnUnlock);
        _buttons.Bind(_view?.BtnRVSpeedUp, static () => { });
        _buttons.Bind(_view?.BtnCompleteNow, CloseScreen);
        RefreshView();
        // Fills in the time at once, as the first one-second message is still to come.
        RefreshUnlockCountdown();
        TimeCountingModule.AddMsgListener<OneSecondCountingMessage>(OnSecond);
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        // Must name the same handler as InitControl added, or the countdown would go on being
        // called after closing.
        TimeCountingModule.RemoveMsgListener<OneSecondCountingMessage>(OnSecond);
        _buttons.UnbindAll();
        TouchInputModule.SetTouchable(true);
        _data = null;
        _view = null;
    }

    /// <summary>Shows the building in its state.</summary>
    public void RefreshView()
    {
        if (_data != null)
        {
            _view?.RefreshView(_data);
        }
    }

    /// <summary>Shows the time left while the building is built, and closes the panel when it is done.</summary>
    public void RefreshUnlockCountdown()
    {
        // A locked building has no running countdown; without this return a completion tick of 0
        // would read as finished and close the panel.
        if (_data?.BuildingData == null || _data.UnlockState == BuildingUnlockState.Locked)
        {
            return;
        }

        var now = GameContext.Current?.Clock.LocalNow.Ticks ?? 0;
        // The division drops fractions: 25,000,000 ticks left show as 2 seconds, and anything
        // under 10,000,000 gives 0. A completion time already past is held at 0.
        var seconds = Math.Max(0, _data.UnlockTick - now) / TimeSpan.TicksPerSecond;
        _view?.ShowRemaining(seconds);
        if (seconds == 0)
        {
            CloseScreen();
        }
    }

    private static void CloseScreen() => UIModule.Close<CubicleUnlockUI>();

        private void OnUnlock()
    {
        if (_data?.BuildingData is not { } record)
        {
            return;
        }

        var tips = BuildConfig.GetDataByKey(record.ID)?.UnlockTips ?? "";
        // The gym's unlock reports only success or failure, so its one failure tip is the one a
        // cubicle shows for lack of currency.
        if (!_data.IsCubicle)
        {
            if (BuildingModule.UnlockGym())
            {
                CloseScreen();
            }
            else
            {
                ScreenWidgets.ShowTip("tips_text_03");
            }

            return;
        }

        switch (CubicleBlockModule.UnlockBlockOfCubicle(record.ID))
        {
            case BlockUnlockResult.Started:
                CloseScreen();
                break;
            case BlockUnlockResult.NotEnoughCurrency:
                ScreenWidgets.ShowTip("tips_text_03");
                break;
            // Other refusals are explained by the building's own condition text from its config
            // row, empty when the row is missing.
            default:
                ScreenWidgets.ShowTip(tips);
                break;
        }
    }

    private void OnSecond(OneSecondCountingMessage msg) => RefreshUnlockCountdown();
}
