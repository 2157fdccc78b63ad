/*
 * Checks the panel that collects coffee from the machine, from its opening on the office floor to
 * the cups reaching the Coffee balance. The panel has a normal claim, which pays at once, and a
 * bonus claim, which appears after long enough play and pays through a rewarded break. Both tests
 * claim the coffee first, so that the machine starts empty whatever it made while the game was
 * starting.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.GetCoffee;
using FirmFloor.Game.UI.Screens.RewardedBreak;

namespace FirmFloor.Game.Tests.UI.Screens.GetCoffee;

public sealed class GetCoffeeScreenTests
{
    [Fact]
    public void The_machine_opens_the_panel_and_collecting_an_empty_machine_only_closes_it()
    {
        using var office = new OfficeScreenGame();
        office.Do(CoffeeModule.ClaimCoffee);
        // Read after the claim above, so collecting the empty machine must leave this very
        // balance.
        var coffee = office.Balance(CurrencyDefine.Coffee);

        var screen = office.Open<GetCoffeeUI>(() => FloorViews.Current!.Coffee.OpenCoffeeScreen());
        Assert.Equal("0", office.Read(() => screen.View!.TextOf("CoffeeContent/CoffeeItem/TextCount")));
        office.Tap(office.Read(() => screen.View!.BtnNormalRecieve));

        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
        Assert.Equal(coffee, office.Balance(CurrencyDefine.Coffee));
    }

    [Fact]
    public void The_panel_switches_to_the_bonus_while_open_and_the_bonus_collection_pays_twenty_percent_more()
    {
        // Forty minutes of play: frames of a tenth of a second keep the run short without skipping a game minute.
        using var office = new OfficeScreenGame(frameSeconds: 0.1f);
        office.Do(CoffeeModule.ClaimCoffee);
        // The panel stays open through the long run below, so the change from the normal to the
        // bonus claim has to happen in a panel already on screen.
        var screen = office.Open<GetCoffeeUI>(() => FloorViews.Current!.Coffee.OpenCoffeeScreen());
        Assert.True(office.Read(() => screen.View!.NormalClaim!.ActiveSelf));
        Assert.False(office.Read(() => screen.View!.BonusClaim!.ActiveSelf));
        Assert.Equal("12/m", office.Read(() => screen.View!.TextOf("TextCurYield")));
        Assert.Equal("80m", office.Read(() => screen.View!.TextOf("TextYieldLimit")));

        office.Game.Runner.RunFor(TimeSpan.FromMinutes(41));

        Assert.False(office.Read(() => screen.View!.NormalClaim!.ActiveSelf));
        Assert.True(office.Read(() => screen.View!.BonusClaim!.ActiveSelf));
        Assert.Equal("+20%", office.Read(() => screen.View!.TextOf("BonusClaim/BtnRVRecieve/TextProfit")));
        var cups = office.Read(() => CoffeeModule.CoffeeHaveMade);
        Assert.Equal(cups.ToString(System.Globalization.CultureInfo.InvariantCulture), office.Read(() => screen.View!.TextOf("CoffeeContent/CoffeeItem/TextCount")));
        // A part of a cup is rounded up: 492 cups give 98.4, which is paid as 99.
        var bonus = (int)Math.Ceiling(cups * 0.2);
        Assert.Equal(bonus.ToString(System.Globalization.CultureInfo.InvariantCulture), office.Read(() => screen.View!.TextOf("CoffeeContent/BonusCoffeeItem/TextCount")));
        var coffee = office.Balance(CurrencyDefine.Coffee);

        // The bonus is what the watched break pays: the panel closes, and the cups come with the break's end.
        office.Tap(office.Read(() => screen.View!.BtnRVRecieve));
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => UIModule.GetUI<RewardedBreakUI>()!.State == EnumUIState.Showing), 30));
        var breakCard = office.Read(() => UIModule.GetUI<RewardedBreakUI>()!);
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(5.2));
        // The break has run for 5.2 seconds but has not been confirmed, so nothing is paid yet;
        // the payment waits for the tap on BtnContinue.
        Assert.Equal(coffee, office.Balance(CurrencyDefine.Coffee));
        // Cups and bonus are read afresh just before the tap, because the machine may have made
        // more during the break: 12 a minute is one cup every five seconds.
        cups = office.Read(() => CoffeeModule.CoffeeHaveMade);
        bonus = office.Read(CoffeeModule.GetBonusProduceCount);
        office.Tap(office.Read(() => breakCard.View!.BtnContinue));

        Assert.Equal(coffee + cups + bonus, office.Balance(CurrencyDefine.Coffee));
        // The cups moved to the balance must leave the machine, or they could be collected twice.
        Assert.Equal(0, office.Read(() => CoffeeModule.CoffeeHaveMade));
    }
}
