/*
 * Checks the main page of a running game: balances, date, clock, the salary notice, the light bulb
 * and the menu buttons. Each case starts its own HudGame, so balances and time begin from the same
 * values. It then changes the rules through their modules or a message, lets time pass where
 * needed, and reads the result from the page's view. The view is fetched once and its properties
 * are read again after each change.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Game.Presentation.Focus;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.MainPage;
using FirmFloor.Game.UI.Screens.SingleTips;

namespace FirmFloor.Game.Tests.UI.Screens.MainPage;

public sealed class MainPageUITests
{
    [Theory]
    [InlineData("en", "Day 1")]
    [InlineData("zh", "第1天")]
    public void The_main_page_opens_with_the_game_and_shows_the_balances_the_day_and_the_clock(string language, string day)
    {
        using var hud = new HudGame(language);
        var ui = hud.Game.Read(UIModule.GetUI<MainPageUI>)!;

        Assert.Equal(EnumUIState.Showing, ui.State);
        // The three balances start at 1000, but diamonds are written in full while fund and coffee
        // are shortened to 1.00K.
        Assert.Equal(("1.00K", "1000", "1.00K"), (ui.View!.MoneyText, ui.View.DiamondText, ui.View.CoffeeText));
        Assert.Equal((day, "08:30"), (ui.View.DateText, ui.View.TimeText));
    }

    /// <summary>
    /// Each delta is added to a starting balance of 1000: 1000 + 234 = 1234 shows as 1.23K, 1000 -
    /// 1500 as -500, 1000 + 12345 as 13345 since diamonds are not shortened, and 1000 + 999000 as
    /// 1.00M.
    /// </summary>
    [Theory]
    [InlineData(CurrencyDefine.Fund, 234, "1.23K")]
    [InlineData(CurrencyDefine.Fund, -1500, "-500")]
    [InlineData(CurrencyDefine.Diamond, 12345, "13345")]
    [InlineData(CurrencyDefine.Coffee, 999000, "1.00M")]
    public void Balances_follow_every_currency_change(CurrencyDefine currency, int delta, string shown)
    {
        using var hud = new HudGame();
        var view = hud.Game.Read(UIModule.GetUI<MainPageUI>)!.View!;
        hud.Game.Do(() => FirmModule.ModCurrency(currency, delta));

        var texts = new Dictionary<CurrencyDefine, string>
        {
            [CurrencyDefine.Fund] = view.MoneyText,
            [CurrencyDefine.Diamond] = view.DiamondText,
            [CurrencyDefine.Coffee] = view.CoffeeText,
        };
        Assert.Equal(shown, texts[currency]);
        // The two currencies left alone must keep their opening texts, so a change written to the
        // wrong label fails here.
        Assert.All(texts.Where(pair => pair.Key != currency), pair => Assert.Equal(pair.Key == CurrencyDefine.Diamond ? "1000" : "1.00K", pair.Value));
    }

    [Fact]
    public void The_clock_advances_a_minute_every_three_tenths_of_a_second_while_it_runs()
    {
        using var hud = new HudGame();
        var view = hud.Game.Read(UIModule.GetUI<MainPageUI>)!.View!;
        hud.Game.Do(() => GameTimeModule.ChangeRunningStatus(true));
        // At 0.3 seconds a minute, 3.05 seconds make ten whole minutes, 08:30 to 08:40. The extra
        // 0.05 keeps the tenth minute clear of the frame boundary without reaching an eleventh.
        hud.Seconds(3.05);
        Assert.Equal("08:40", view.TimeText);

        hud.Game.Do(() => GameTimeModule.ChangeRunningStatus(false));
        // Three seconds would add ten more minutes if the clock still ran.
        hud.Seconds(3);
        Assert.Equal("08:40", view.TimeText);
    }

    [Fact]
    public void The_salary_bill_slides_in_with_its_total_and_both_notices_are_gone_after_it()
    {
        using var hud = new HudGame();
        var view = hud.Game.Read(UIModule.GetUI<MainPageUI>)!.View!;
        var bill = view.PaymentItem!.GetComponent<Engine.UI.RectTransform>()!;
        Assert.False(view.PaymentItem.ActiveSelf);
        Assert.False(view.NewDayItem!.ActiveSelf);

        // The total is sent as a positive amount; the view adds the minus sign and the colour.
        hud.Game.Do(() => UIModule.DispatchMsg(GameMessagePool.Get<SalaryPaymentMessage>()!.Assemble(1234)));
        Assert.Equal("Wage: <color=#e82043>-1234</color>", view.BillText);
        // Checked before time passes, while the bill is still at the start of its slide.
        Assert.Equal(MainPageView.NoticeStart, bill.AnchoredPosition);
        hud.Seconds(2);
        Assert.True(view.PaymentItem.ActiveSelf);
        // After two seconds the slide has covered its full travel and the bill rests there, still
        // visible. By 4.8 seconds in all it must be hidden again.
        Assert.Equal(MainPageView.NoticeStart.X + MainPageView.NoticeTravel, bill.AnchoredPosition.X, 0.01f);
        hud.Seconds(2.8);
        Assert.False(view.PaymentItem.ActiveSelf);
        Assert.False(view.NewDayItem.ActiveSelf);
    }

    [Fact]
    public void The_light_bulb_follows_the_attention_feature_and_is_shown_again_when_the_page_reopens()
    {
        using var hud = new HudGame();
        var view = hud.Game.Read(UIModule.GetUI<MainPageUI>)!.View!;
        Assert.False(view.LightBubble!.ActiveSelf);

        hud.Game.Do(() => EventFocusModule.SetBubbleValid(true));
        Assert.True(view.LightBubble.ActiveSelf);
        hud.Game.Do(UIModule.Close<MainPageUI>);
        hud.Game.Do(UIModule.Open<MainPageUI>);
        // No new SetBubbleValid call is made between closing and reopening, so the page must take
        // the bulb's state from the feature when it opens. LightBubble is read afresh from the
        // view rather than kept in a local.
        Assert.True(view.LightBubble!.ActiveSelf);
        hud.Game.Do(() => EventFocusModule.SetBubbleValid(false));
        Assert.False(view.LightBubble.ActiveSelf);
    }

    [Theory]
    [InlineData("BtnFirmInfo", "FirmInfoUI")]
    [InlineData("BtnEmployeeInfo", "StaffUI")]
    [InlineData("BtnWorkbenchMod", "StationsUI")]
    [InlineData("BtnGetOut", "GoOutUI")]
    [InlineData("BtnMainTask", "TasksUI")]
    [InlineData("BtnMail", "MailUI")]
    [InlineData("BtnStore", "StoreUI")]
    [InlineData("BtnOption", "SettingsUI")]
    public void Every_menu_button_and_the_gear_open_their_screen(string button, string screen)
    {
        using var hud = new HudGame();
        var view = hud.Game.Read(UIModule.GetUI<MainPageUI>)!.View!;
        // The gear has its own property on the view; the other buttons are looked up by name
        // through MenuButton.
        hud.Click(button == "BtnOption" ? view.BtnOption : view.MenuButton(button));

        Assert.True(hud.Game.Runner.RunUntil(() => hud.Game.Read(() => UIModule.GetUI(screen)!.State) == EnumUIState.Showing, 30), screen + " did not open");
        // The screen must open without the single tip showing as well.
        Assert.NotEqual(EnumUIState.Showing, hud.Game.Read(UIModule.GetUI<SingleTipsUI>)!.State);
    }
}
