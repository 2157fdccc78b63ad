/*
 * Checks the firm's currencies: their starting balance, how changes reach the archive, and the
 * fund message at each full hour. ModCurrency adds a signed amount to a balance, and a restart
 * shows whether the archive gives it back unchanged.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Persistence;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.Office.Currency;

public sealed class FirmModuleTests : IDisposable
{
    private readonly OfficeGame _game = new(() => [EmployeeFactory.Hired(1, produce: 30, salary: 150)]);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_game_starts_with_1000_of_each_currency_saved_as_double()
    {
        _game.In(() =>
        {
            Assert.All([CurrencyDefine.Fund, CurrencyDefine.Diamond, CurrencyDefine.Coffee], c => Assert.Equal(1000, FirmModule.GetCurrencyValue(c)));
            Assert.False(FirmModule.ModCurrency(CurrencyDefine.Undefined, 5));
            // 1000 - 3 = 997 must be in the archive straight after the change, without a pause or
            // restart in between.
            FirmModule.ModCurrency(CurrencyDefine.Diamond, -3);
            Assert.Equal(997.0, ArchiveModule.Get("FirmCurrencyDiamond"));
        });
    }

    [Fact]
    public void A_balance_beyond_the_int_range_or_below_zero_survives_a_restart()
    {
        _game.In(() =>
        {
            // Twice int.MaxValue on top of 1000 makes 4294968294, which an int cannot hold. Coffee
            // goes to 1000 - 1500 = -500, so a balance is not held at zero.
            FirmModule.ModCurrency(CurrencyDefine.Fund, int.MaxValue);
            FirmModule.ModCurrency(CurrencyDefine.Fund, int.MaxValue);
            FirmModule.ModCurrency(CurrencyDefine.Coffee, -1500);
        });
        _game.Pause();
        _game.Restart();
        _game.In(() =>
        {
            Assert.Equal(1000 + (2.0 * int.MaxValue), FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
            Assert.Equal(-500, FirmModule.GetCurrencyValue(CurrencyDefine.Coffee));
        });
    }

    [Fact]
    public void An_hour_without_work_still_announces_the_unchanged_fund()
    {
        var seen = new List<double>();
        _game.In(() =>
        {
            // Without its one employee the office earns nothing, so the fund stays at 1000. Minute
            // 600 is the first full hour announced, hence exactly one message.
            Rules.Office.Employees.EmployeeModule.FireEmployee(1);
            UIModule.AddMsgListener<CurrencyValueUpdateMessage>(m => seen.Add(m.CurrencyValue));
        });
        _game.RunToMinute(600);
        Assert.Equal([1000.0], seen);
    }
}
