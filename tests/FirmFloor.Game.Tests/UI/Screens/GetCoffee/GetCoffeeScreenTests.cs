using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.GetCoffee;

namespace FirmFloor.Game.Tests.UI.Screens.GetCoffee;

public sealed class GetCoffeeScreenTests
{
    [Fact]
    public void A_tap_on_the_machine_opens_the_panel_and_collecting_an_empty_machine_only_closes_it()
    {
        using var office = new OfficeScreenGame();
        office.Do(CoffeeModule.ClaimCoffee);
        var coffee = office.Balance(CurrencyDefine.Coffee);

        var screen = office.Open<GetCoffeeUI>(CoffeeModule.OnMachineClicked);
        Assert.Equal("0", office.Read(() => screen.View!.TextOf("CoffeeContent/CoffeeItem/TextCount")));
        office.Tap(office.Read(() => screen.View!.BtnNormalRecieve));

        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
        Assert.Equal(coffee, office.Balance(CurrencyDefine.Coffee));
    }

    [Fact]
    public void The_panel_switches_to_the_bonus_while_open_and_the_bonus_collection_pays_twenty_percent_more()
    {
        using var office = new OfficeScreenGame();
        office.Do(CoffeeModule.ClaimCoffee);
        var screen = office.Open<GetCoffeeUI>(CoffeeModule.OnMachineClicked);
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
        var bonus = (int)Math.Ceiling(cups * 0.2);
        Assert.Equal(bonus.ToString(System.Globalization.CultureInfo.InvariantCulture), office.Read(() => screen.View!.TextOf("CoffeeContent/BonusCoffeeItem/TextCount")));
        var coffee = office.Balance(CurrencyDefine.Coffee);

        office.Tap(office.Read(() => screen.View!.BtnRVRecieve));

        Assert.Equal(coffee + cups + bonus, office.Balance(CurrencyDefine.Coffee));
        Assert.Equal(0, office.Read(() => CoffeeModule.CoffeeHaveMade));
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
    }
}
