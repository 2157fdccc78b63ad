/*
 * Checks how the coffee machine fills, how its cups are claimed and what is credited for time
 * away. ClaimCoffee empties the machine and starts its working time afresh, so the tests call it
 * first to get a known starting point. Cups are then added either by MadeCoffeePerMinute, called
 * once per simulated minute, or in one sum by CalculateCoffeeMadeOffline. The count is kept both
 * in CoffeeModule and in the archive under "CoffeeInMachine", and the two must agree.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Tests.Office.Coffee;

// One hired employee with "coffeeTimes_max" 20 and "coffeeProduce" 2: 80 minutes at 12 cups, 960 cups at most.
public sealed class CoffeeModuleTests
{
    private const int Rate = 12;
    private const int Limit = 80;
    private const int Capacity = Rate * Limit;

    [Fact]
    public void The_machine_follows_the_staff_and_the_global_numbers()
    {
        using var game = new RulesGame();

        Assert.Equal(Rate, CoffeeModule.ProduceCountPerMinute());
        Assert.Equal(Limit, CoffeeModule.CoffeeMadeLimit);
        Assert.Equal(Capacity, CoffeeModule.Capacity);
    }

    [Fact]
    public void The_machine_fills_each_minute_only_while_its_time_lasts()
    {
        using var game = new RulesGame();
        CoffeeModule.ClaimCoffee();
        // Moving the clock adds no cups by itself, but it uses up 70 of the 80 working minutes. Of
        // the 20 ticks that follow, the first 10 add 12 cups each and the others add none, giving
        // 120.
        game.Advance(TimeSpan.FromMinutes(70));

        for (var minute = 0; minute < 20; minute++)
        {
            game.Advance(TimeSpan.FromMinutes(1));
            CoffeeModule.MadeCoffeePerMinute(new OneMuniteCountingMessage());
        }

        Assert.Equal(10 * Rate, CoffeeModule.CoffeeHaveMade);
        Assert.Equal(10 * Rate, ArchiveModule.Get("CoffeeInMachine", 0));
    }

    [Fact]
    public void The_bonus_claim_credits_the_cups_and_the_bonus_once()
    {
        using var game = new RulesGame();
        CoffeeModule.ClaimCoffee();
        var coffee = FirmModule.GetCurrencyValue(CurrencyDefine.Coffee);
        // 45 minutes at 12 cups make 540, so the bonus of a fifth is 108 and the claim credits 648
        // in total.
        for (var minute = 0; minute < 45; minute++)
        {
            game.Advance(TimeSpan.FromMinutes(1));
            CoffeeModule.MadeCoffeePerMinute(new OneMuniteCountingMessage());
        }

        Assert.True(CoffeeModule.CanClaimBonusCoffee());
        // Both numbers are taken before the claim, because claiming empties the machine.
        var cups = CoffeeModule.CoffeeHaveMade;
        var bonus = (int)Math.Ceiling(cups * 0.2);
        Assert.Equal(bonus, CoffeeModule.GetBonusProduceCount());

        CoffeeModule.ClaimBonusCoffee();

        Assert.Equal(coffee + cups + bonus, FirmModule.GetCurrencyValue(CurrencyDefine.Coffee));
        Assert.Equal(0, CoffeeModule.CoffeeHaveMade);
        Assert.False(CoffeeModule.CanClaimBonusCoffee());
    }

    /// <summary>
    /// In the first row 10 of the 80 minutes are already used, so 70 count and give 840 cups; in
    /// the second the 30 minutes away all fit and give 360. Starting from 900 the sum is cut at
    /// 960, while 1000 cups, already above the capacity, are neither increased nor cut.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 120, (Limit - 10) * Rate)]
    [InlineData(0, 10, 30, 30 * Rate)]
    [InlineData(900, 0, 120, Capacity)]
    [InlineData(1000, 0, 120, 1000)]
    [InlineData(100, 90, 120, Capacity)]
    public void Time_away_credits_only_the_machine_remaining_minutes_up_to_its_capacity(
        int held, int minutesBeforeAway, int minutesAway, int expected)
    {
        using var game = new RulesGame();
        CoffeeModule.ClaimCoffee();
        ArchiveModule.Set("CoffeeInMachine", held);
        // Makes the module take over the amount just written to the archive; without it the module
        // would still hold the count left by the claim.
        CoffeeModule.InitInScene();

        // The absence is described by ticks passed to the call, so the game clock itself does not
        // move.
        var then = game.Clock.LocalNow.AddMinutes(minutesBeforeAway).Ticks;
        var now = then + TimeSpan.FromMinutes(minutesAway).Ticks;
        CoffeeModule.CalculateCoffeeMadeOffline(then, now, now - then);

        Assert.Equal(expected, CoffeeModule.CoffeeHaveMade);
        Assert.Equal(expected, ArchiveModule.Get("CoffeeInMachine", 0));
    }
}
