/*
 * Plays out firings in a headless game and checks their effect on the fund, the saved roster, the
 * cubicle and the hour at which work ends. Each test gets its own OfficeGame with employees 1 and
 * 2 already hired. Calls on the static modules go through _game.In, which enters that game's
 * context first, so Fund and ArchiveIds must be called inside it too.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Settlement;

namespace FirmFloor.Game.Tests.Office.Employees;

public sealed class FireEmployeeTests : IDisposable
{
    /// <summary>
    /// The ten hours of employee 2 push the end of work to 19:00; with employee 1 alone it is
    /// 17:00.
    /// </summary>
    private readonly OfficeGame _game = new(() =>
    [
        EmployeeFactory.Hired(1, produce: 30, salary: 150),
        EmployeeFactory.Hired(2, produce: 40, salary: 200, hours: 10),
    ]);

    public void Dispose() => _game.Dispose();

    private static double Fund => FirmModule.GetCurrencyValue(CurrencyDefine.Fund);

    [Fact]
    public void A_fired_employee_earns_and_costs_nothing_more_and_leaves_the_saved_roster()
    {
        Assert.Equal(19, _game.In(() => GameTimeModule.WorkEndHour));
        // Stops right after the 10:00 payment, so the employee fired next has earned for exactly
        // one hour.
        _game.RunToMinute(10 * 60);
        _game.In(() => EmployeeModule.FireEmployee(2));
        // The archive is read without a pause or settlement in between, so firing itself must
        // update the saved ids.
        Assert.Equal([1], _game.In(() => ArchiveIds()));
        Assert.Equal(0, _game.In(() => CubicleModule.GetCubicleDataByID(20102)!.EmployeeID));

        // The fired employee's salary of 200 is not charged: 1000 + 47 + 350 - 150 = 1247.
        _game.RunToSettlement();

        // With the cubicles' +16 %: Bob is paid once, at 10:00, ceil(1.16 × 40) = 47; Ann until the end hour set
        // in the morning (19:00), 10 hours of ceil(1.16 × 30) = 35.
        Assert.Equal(1000 + 47 + (10 * 35) - 150, _game.In(() => Fund));
        Assert.Equal(EmployeeOnboardingState.Fired, _game.In(() => EmployeeModule.GetEmployeeProperty<EmployeeOnboardingState>(2, EmployeePropertyDefine.OnboardingState, EmployeeDataStateDefine.CurrentData)));

        // The end hour fixed in the morning outlasts the firing; it drops to 17 once closing the
        // settlement starts the next day.
        _game.In(SettlementModule.CloseSettlement);
        Assert.Equal(17, _game.In(() => GameTimeModule.WorkEndHour));
        // Restart saves nothing by itself, so the pause has to come first.
        _game.Pause();
        _game.Restart();
        Assert.Equal([1], _game.In(() => EmployeeModule.GetEmployeeIds(EmployeeDataStateDefine.CurrentData)));
        Assert.Equal(17, _game.In(() => GameTimeModule.WorkEndHour));
    }

    [Fact]
    public void Firing_an_employee_on_sick_leave_needs_and_costs_the_fine()
    {
        _game.In(() =>
        {
            EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.PostState, EmployeePostState.SickLeave, EmployeeDataStateDefine.CurrentData);
            Assert.Equal(FireEmployeeError.NotEnoughFund, EmployeeModule.CanFireEmployee(1));
            Assert.Equal(FireEmployeeError.NoError, EmployeeModule.CanFireEmployee(2));
            Assert.Equal(FireEmployeeError.UnDefined, EmployeeModule.FireEmployee(9));
            Assert.Equal(FireEmployeeError.NotEnoughFund, EmployeeModule.FireEmployee(1));
            Assert.True(EmployeeModule.IsHired(EmployeeModule.GetEmployeeData(1, EmployeeDataStateDefine.CurrentData)!));

            // The starting 1000 becomes 9000, and firing the sick employee brings it to 0.
            FirmModule.ModCurrency(CurrencyDefine.Fund, 8000);
            Assert.Equal(FireEmployeeError.NoError, EmployeeModule.FireEmployee(1));
            Assert.Equal(0, Fund);
            // With the fund at 0 this still succeeds, since employee 2 is not on sick leave and
            // costs no fine.
            Assert.Equal(FireEmployeeError.NoError, EmployeeModule.FireEmployee(2));
            Assert.Equal(0, Fund);
        });
    }

    private static List<int> ArchiveIds() =>
        Rules.Persistence.ArchiveModule.Get(Rules.Persistence.ArchiveCatalogueDefine.EmployeeIDCurrent, new List<int>());
}
