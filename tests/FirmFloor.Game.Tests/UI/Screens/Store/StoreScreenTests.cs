/*
 * Follows one store card through a refused and an accepted exchange of fund for diamonds. The same
 * button is tapped both times and only the balance changes in between, so the fund alone decides
 * the outcome.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Store;
using FirmFloor.Rules.Office;

namespace FirmFloor.Game.Tests.UI.Screens.Store;

public sealed class StoreScreenTests
{
    [Fact]
    public void An_exchange_without_the_fund_is_refused_with_a_tip_and_one_with_it_raises_the_price()
    {
        using var office = new OfficeScreenGame();
        // One short of the price of 5000, which the card abbreviates to 5.00K.
        office.SetBalance(CurrencyDefine.Fund, 4999);
        var diamonds = office.Balance(CurrencyDefine.Diamond);
        var screen = office.Open<StoreUI>(UIModule.Open<StoreUI>);
        var buy = office.Read(() => screen.View!.List!.RowOf(0)!.Find("BtnBuy"));
        Assert.Equal("5.00K", office.Read(() => screen.View!.CardText(0, "BtnBuy/TextPrice")));

        office.Tap(buy);
        Assert.Equal("Not enough fund", office.TipText);
        Assert.Equal(4999, office.Balance(CurrencyDefine.Fund));
        Assert.Equal(diamonds, office.Balance(CurrencyDefine.Diamond));

        // Exactly the price must be enough, leaving a balance of zero.
        office.SetBalance(CurrencyDefine.Fund, 5000);
        office.Tap(buy);
        Assert.Equal(0, office.Balance(CurrencyDefine.Fund));
        Assert.Equal(diamonds + 10, office.Balance(CurrencyDefine.Diamond));
        // The first exchange raises the price by half, from 5000 to 7500.
        Assert.Equal("7.50K", office.Read(() => screen.View!.CardText(0, "BtnBuy/TextPrice")));
        Assert.Equal("Exchanged today: 1", office.Read(() => screen.View!.CardText(0, "TextUses")));
    }
}
