/*
 * Checks that the store raises its price with each exchange of a day and refuses unknown goods or
 * a firm that cannot pay, using the balances of a fresh game.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Store;

namespace FirmFloor.Rules.Tests.Office.Store;

public sealed class StoreModuleTests
{
    private const int Diamonds = 90001;

    [Fact]
    public void Each_exchange_in_a_day_costs_more_and_a_firm_short_of_the_price_is_refused()
    {
        using var game = new RulesGame();
        // Sets the fund to exactly 5000 + 7500, so two exchanges succeed and leave 0 against the
        // third price of 10,000.
        FirmModule.ModCurrency(CurrencyDefine.Fund, 12_500 - (int)FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        var diamonds = FirmModule.GetCurrencyValue(CurrencyDefine.Diamond);

        Assert.Equal(5000, StoreModule.GetPrice(Diamonds));
        Assert.Equal(StoreExchangeError.NoError, StoreModule.Exchange(Diamonds));
        Assert.Equal(7500, StoreModule.GetPrice(Diamonds));
        Assert.Equal(StoreExchangeError.NoError, StoreModule.Exchange(Diamonds));
        Assert.Equal(10_000, StoreModule.GetPrice(Diamonds));

        Assert.Equal(StoreExchangeError.NotEnoughCurrency, StoreModule.Exchange(Diamonds));
        Assert.Equal(0, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        // Both successful exchanges together bring 20 diamonds, and the refused one adds none.
        Assert.Equal(diamonds + 20, FirmModule.GetCurrencyValue(CurrencyDefine.Diamond));
        Assert.Equal(StoreExchangeError.Unknown, StoreModule.Exchange(1));
    }
}
