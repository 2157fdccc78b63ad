/*
 * Connects the main page's view to the game. Setup registers button handlers and message
 * listeners, then sets the bulb and hides the notices; from then on messages push balances, time,
 * notices and bulb state into the view, while clicks open other screens or move the camera focus.
 * Teardown removes the same handlers, and must do so before the view is dropped, because the
 * buttons are reached through it.
 */
using FirmFloor.Rules.Core.Input;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Game.Presentation.Focus;
using FirmFloor.Game.UI.Screens.FirmInfo;
using FirmFloor.Game.UI.Screens.GoOut;
using FirmFloor.Game.UI.Screens.Mail;
using FirmFloor.Game.UI.Screens.Settings;
using FirmFloor.Game.UI.Screens.Staff;
using FirmFloor.Game.UI.Screens.Stations;
using FirmFloor.Game.UI.Screens.Store;
using FirmFloor.Game.UI.Screens.Tasks;
using FirmFloor.Game.UI.Touch;

namespace FirmFloor.Game.UI.Screens.MainPage;

/// <summary>
/// Keeps the main page in step with the game: balances, clock, the new-day and salary notices and the light bulb;
/// and answers its buttons.
/// </summary>
public sealed class MainPageControl : UIControl
{
    /// <summary>
    /// Holds one delegate per button name for the control's lifetime, so that teardown passes the
    /// very instance that setup registered; a lambda written anew in each place would not match.
    /// </summary>
    private readonly Dictionary<string, Action> _menuHandlers;
    private MainPageView? _view;

    /// <summary>Creates the control with one handler per menu button.</summary>
    public MainPageControl()
    {
        _menuHandlers = new Dictionary<string, Action>
        {
            ["BtnFirmInfo"] = () => OpenMenu<FirmInfoUI>("点击公司按钮"),
            ["BtnEmployeeInfo"] = () => OpenMenu<StaffUI>("点击雇员按钮"),
            ["BtnWorkbenchMod"] = () => OpenMenu<StationsUI>("点击工位按钮"),
            ["BtnGetOut"] = () => OpenMenu<GoOutUI>("点击外出按钮"),
            ["BtnMainTask"] = () => OpenMenu<TasksUI>("点击主线任务按钮"),
            ["BtnMail"] = () => OpenMenu<MailUI>("点击邮件按钮"),
            ["BtnStore"] = () => OpenMenu<StoreUI>("点击内购按钮"),
        };
    }

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        _view = GetMvcView<MainPageView>();
        UINodeTouch.Of(_view?.LightBubble).AddButtonClicked(OnClickLightBubble);
        UINodeTouch.Of(_view?.BtnOption).AddButtonClicked(OnClickOption);
        foreach (var (name, handler) in _menuHandlers)
        {
            UINodeTouch.Of(_view?.MenuButton(name)).AddButtonClicked(handler);
        }

        UIModule.AddMsgListener<CurrencyValueUpdateMessage>(OnCurrencyValueUpdate);
        UIModule.AddMsgListener<FlushTimeMessage>(OnFlushTime);
        UIModule.AddMsgListener<SalaryPaymentMessage>(OnSalaryPayment);
        UIModule.AddMsgListener<MainPageNewDayMessage>(OnNewDay);
        UIModule.AddMsgListener<LightBubbleValidMessage>(OnLightBubbleValid);
        // Later changes arrive as messages, so the bulb's present state has to be read once here.
        _view?.ShowLightBubble(EventFocusModule.IsShowBubble);
        _view?.HideEventItems();
    }

    /// <inheritdoc />
    public override void DeinitControl()
    {
        UIModule.RemoveMsgListener<LightBubbleValidMessage>(OnLightBubbleValid);
        UIModule.RemoveMsgListener<MainPageNewDayMessage>(OnNewDay);
        UIModule.RemoveMsgListener<SalaryPaymentMessage>(OnSalaryPayment);
        UIModule.RemoveMsgListener<FlushTimeMessage>(OnFlushTime);
        UIModule.RemoveMsgListener<CurrencyValueUpdateMessage>(OnCurrencyValueUpdate);
        foreach (var (name, handler) in _menuHandlers)
        {
            UINodeTouch.Of(_view?.MenuButton(name)).RemoveButtonClicked(handler);
        }

        UINodeTouch.Of(_view?.BtnOption).RemoveButtonClicked(OnClickOption);
        UINodeTouch.Of(_view?.LightBubble).RemoveButtonClicked(OnClickLightBubble);
        _view = null;
    }

    private static void OnClickLightBubble()
    {
        LogModule.Debug("点击灯泡按钮");
        EventFocusModule.FollowFocusBehaviourTarget();
    }

    private static void OnClickOption() => OpenMenu<SettingsUI>("点击设置按钮");

    // A click on a menu button while its screen shows or loads does not open it twice.
    private static void OpenMenu<T>(string log)
        where T : BaseUI
    {
        LogModule.Debug(log);
        // Only a closed or not yet loaded screen is opened; a null result fails the pattern as
        // well, so the click then leaves just its log line.
        if (UIModule.GetUI<T>() is { State: EnumUIState.Closed or EnumUIState.NotLoaded } screen)
        {
            screen.Open();
        }
    }

    private void OnCurrencyValueUpdate(CurrencyValueUpdateMessage msg)
    {
        // With no view the call yields null, which is not equal to false, so the error is logged
        // only for a currency the view does not handle; Fund, Diamond and Coffee return true.
        if (_view?.SetCurrency(msg.CurrencyDefine, msg.CurrencyValue) == false)
        {
            LogModule.Error(msg.CurrencyDefine + " is undefined ");
        }
    }

    /// <summary>
    /// The view turns the minute of the day into clock text, so 125 shows as 02:05.
    /// </summary>
    private void OnFlushTime(FlushTimeMessage msg) => _view?.SetDayAndTime(msg.Day, msg.Mins);

    private void OnNewDay(MainPageNewDayMessage msg) => _view?.ShowEventItem(_view.NewDayItem);

    private void OnSalaryPayment(SalaryPaymentMessage msg)
    {
        // The amount is written before the notice slides in, so the notice does not appear with
        // the previous bill. Showing it also stops any slide in progress.
        _view?.SetBill(msg.SalaryVolume);
        _view?.ShowEventItem(_view.PaymentItem);
    }

    private void OnLightBubbleValid(LightBubbleValidMessage msg) => _view?.ShowLightBubble(msg.IsValid);
}
