/*
 * Plays the office rules through a started game and checks figures that pass from one module to
 * another: a hire into a cubicle, a part upgrade into pay, a settlement into the next day's hours
 * and bill, waiting time into coffee, blocks and the gym. A test changes or reads module state
 * inside `_game.In`, moves the clock with a run, pause, sleep or restart, then reads the state
 * again. Starting figures are taken before the clock moves, because the expected results are
 * worked out from them. xUnit builds a new instance for each test and theory row, so no game is
 * shared between them.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Rules.Office.Settlement;

namespace FirmFloor.Game.Tests.Office;

/// <summary>The economy as the loaded game runs it: a new game, and the calls between the office modules.</summary>
public sealed class WiredEconomyTests : IDisposable
{
    /// <summary>
    /// Employee data is kept in more than one state. The tests read and write this live one, except
    /// where a wage is checked in the archived data of a settlement.
    /// </summary>
    private const EmployeeDataStateDefine Current = EmployeeDataStateDefine.CurrentData;

    private readonly OfficeGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Asks the module anew on each use, so it has to be evaluated inside `_game.In`, and a value
    /// needed for a later comparison must be stored in a local first.
    /// </summary>
    private static double Fund => FirmModule.GetCurrencyValue(CurrencyDefine.Fund);

    private static T P<T>(int id, EmployeePropertyDefine property) => EmployeeModule.GetEmployeeProperty<T>(id, property, Current);

    [Fact]
    public void A_new_game_has_one_employee_at_the_first_cubicle_two_candidates_and_block_2002_on_offer()
    {
        _game.In(() =>
        {
            // The `Select` is lazy, but the assertion enumerates it here, so the module is still
            // read inside `_game.In`.
            Assert.Equal([1000.0, 1000, 1000], new[] { CurrencyDefine.Fund, CurrencyDefine.Diamond, CurrencyDefine.Coffee }.Select(FirmModule.GetCurrencyValue));
            Assert.Equal((1, 510), (GameTimeModule.GetElapsedDays(), GameTimeModule.GetTodayElapsedMinutes()));
            Assert.Equal([1], EmployeeModule.GetEmployeeIds(Current));
            // The seat is recorded on both sides: the employee holds the cubicle's ID and, as the
            // next assertion checks, the cubicle holds the employee's.
            Assert.Equal((1, 20101), (P<int>(1, EmployeePropertyDefine.Quality), P<int>(1, EmployeePropertyDefine.CubicleID)));
            Assert.Equal(1, CubicleModule.GetCubicleDataByID(20101)!.EmployeeID);
            // A slot without data gives null and counts as not hireable, so the third slot may be
            // either missing or closed.
            Assert.Equal([true, true, false], new[] { 1, 2, 3 }.Select(slot => RecruitmentModule.GetDataByID(slot)?.IsHireable == true));
            Assert.Equal(EnumCubicleBlockStatus.ReadyToUnlock, CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.State);
            Assert.True(GameTimeModule.IsRunning);
        });
    }

    [Fact]
    public void A_part_upgrade_raises_the_seated_employee_efficiency_and_the_next_hours_pay()
    {
        var (before, gain) = _game.In(() =>
        {
            var part = CubicleModule.GetCubiclePartDataByID(CubicleModule.GetCubicleDataByID(20101)!.PartsID[0])!;
            var efficiency = P<int>(1, EmployeePropertyDefine.Efficiency);
            // What one more level adds, taken before the upgrade, because afterwards the part's
            // own level may already be the higher one.
            var next = part.GetEffectValueByLevel(part.Level + 1) - part.GetEffectValue();
            CubicleModule.UpgradeCubiclePart(20101, part.ID);
            return (efficiency, next);
        });

        Assert.True(gain > 0);
        Assert.Equal(before + gain, _game.In(() => P<int>(1, EmployeePropertyDefine.Efficiency)));
        var produce = _game.In(() => P<int>(1, EmployeePropertyDefine.Produce));
        // Read after the upgrade, so whatever the upgrade cost stays out of the comparison.
        var fund = _game.In(() => Fund);
        _game.RunToMinute(600);
        // Efficiency is a percentage on top of the produce, and the pay is rounded up: efficiency
        // 10 and produce 25 give 1.1 * 25 = 27.5, so 28. Equality also requires that just one pay
        // falls between the start at minute 510 and minute 600.
        Assert.Equal(fund + (int)MathF.Ceiling(((before + gain) / 100f + 1f) * produce), _game.In(() => Fund));
    }

    [Fact]
    public void Hire_and_fire_through_a_settlement_pay_only_the_hired_and_the_next_morning_counts_both_changes()
    {
        var (hired, salary) = _game.In(() =>
        {
            Assert.True(RecruitmentModule.HireEmployee(1, 20102));
            // The new game has only employee 1, so the first hire is expected to get ID 2.
            return (2, P<int>(2, EmployeePropertyDefine.Salary));
        });
        _game.RunToMinute(600);
        _game.In(() => EmployeeModule.FireEmployee(1));
        // Firing has to free the seat as well; an ID of 0 means an empty cubicle.
        Assert.Equal(0, _game.In(() => CubicleModule.GetCubicleDataByID(20101)!.EmployeeID));

        _game.RunToSettlement();
        var paid = _game.In(() => Fund);
        _game.In(() =>
        {
            // The fired employee worked part of this day but is no longer in the bill; the total
            // is the hired one's salary alone.
            Assert.Equal(salary, EmployeeModule.GetAllEmployeeDailySalary());
            EmployeeModule.ModEmployeeSalary(hired, isUp: false);
            EmployeeModule.ModEmployeeMH(hired, isUp: true);
            SettlementModule.CloseSettlement();
        });

        var expectedHours = _game.In(() => P<int>(hired, EmployeePropertyDefine.ExpectedWorkhour));
        // The hours are read after the change, and the closing hour is one more than them, counted
        // from 9: 8 expected hours would give 8 + 1 + 9 = 18.
        Assert.Equal(expectedHours + 1 + 9, _game.In(() => GameTimeModule.WorkEndHour));
        // Neither the changed terms nor closing the settlement moves money; the Fund stays as it
        // was once the settlement had been reached.
        Assert.Equal(paid, _game.In(() => Fund));
        // A fired employee stays in the ID list and is told apart only by the onboarding state, so
        // the list must not be read as the present staff.
        Assert.Equal([EmployeeOnboardingState.Fired, EmployeeOnboardingState.Hired], _game.In(() => EmployeeModule.GetEmployeeIds(Current).Select(id => P<EmployeeOnboardingState>(id, EmployeePropertyDefine.OnboardingState)).ToList()));

        // The cut wage is the next day's bill.
        var cut = _game.In(() => P<int>(hired, EmployeePropertyDefine.Salary));
        // If the wage had not really dropped, the last assertion could not tell the new bill from
        // the old one.
        Assert.True(cut < salary);
        _game.RunToSettlement();
        Assert.Equal(cut, _game.In(() => EmployeeModule.GetEmployeeProperty<int>(hired, EmployeePropertyDefine.Salary, EmployeeDataStateDefine.ArchivedData)));
    }

    [Fact]
    public void An_employee_whose_sick_leave_ends_recovers_at_the_next_morning_once()
    {
        _game.In(() =>
        {
            EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.PostState, EmployeePostState.SickLeave, Current);
            EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.SickLeaveTime, 2, Current);
        });
        var health = _game.In(() => P<int>(1, EmployeePropertyDefine.Health));

        _game.RunToSettlement();
        _game.Restart();
        // One of the two days is used up and 12 health gained, although the settlement was left by
        // a restart and not by closing it.
        Assert.Equal((EmployeePostState.SickLeave, 1, health + 12), _game.In(() => Sickness(1)));
        _game.Pause();
        _game.Restart();
        // A second restart with no working day in between must not count the same morning again.
        Assert.Equal((EmployeePostState.SickLeave, 1, health + 12), _game.In(() => Sickness(1)));

        _game.RunToSettlement();
        _game.In(SettlementModule.CloseSettlement);
        // The second day brings the count from 1 to 0, which ends the leave, and the health gain
        // to 2 * 12 = 24.
        Assert.Equal((EmployeePostState.OffWork, 0, health + 24), _game.In(() => Sickness(1)));
    }

    /// <summary>
    /// One minute is played first and makes 12 cups. Thirty minutes away add 360, for 372. A stay
    /// of 120 minutes would add 1440, but only 79 of the 80 minutes are left, so the total stops at
    /// 960.
    /// </summary>
    [Theory]
    [InlineData(30, 12 + (30 * 12))]
    [InlineData(120, 80 * 12)]
    public void Coffee_made_while_paused_counts_only_the_machine_s_remaining_minutes(int minutesAway, int cups)
    {
        // One employee: 12 cups a minute for 80 minutes after each collection, 960 at most.
        _game.In(CoffeeModule.ClaimCoffee);
        // One second past the minute, so that the first whole minute has surely been counted.
        _game.RunFor(TimeSpan.FromSeconds(61));
        Assert.Equal(12, _game.In(() => CoffeeModule.CoffeeHaveMade));

        _game.Pause();
        _game.Sleep(TimeSpan.FromMinutes(minutesAway));
        _game.Resume();

        Assert.Equal(cups, _game.In(() => CoffeeModule.CoffeeHaveMade));
        Assert.True(cups <= _game.In(() => CoffeeModule.Capacity));
    }

    [Fact]
    public void A_block_and_the_gym_finish_after_their_waiting_times_across_a_restart()
    {
        _game.In(() =>
        {
            FirmModule.ModCurrency(CurrencyDefine.Fund, 20_000);
            foreach (var partID in CubicleModule.GetCubicleDataByID(20101)!.PartsID)
            {
                CubicleModule.UpgradeCubiclePart(20101, partID);
            }

            // A block is unlocked through a cubicle that lies in it: 20107 belongs to block 2002,
            // whose state is checked below.
            Assert.Equal(BlockUnlockResult.Started, CubicleBlockModule.UnlockBlockOfCubicle(20107));
            Assert.True(BuildingModule.UnlockGym());
        });
        // Sixty seconds before the restart and 61 after it make 121 in all; the block is still
        // unlocking at the first mark and unlocked at the second.
        _game.RunFor(TimeSpan.FromSeconds(60));
        _game.Pause();
        _game.Restart();
        Assert.Equal(EnumCubicleBlockStatus.Unlocking, _game.In(() => CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.State));
        // A cubicle in a block that is still unlocking cannot be filled. The refusal must not use
        // up the candidate, since the same call succeeds once the block is open.
        Assert.False(_game.In(() => RecruitmentModule.HireEmployee(1, 20107)));

        _game.RunFor(TimeSpan.FromSeconds(61));
        _game.In(() =>
        {
            Assert.Equal(EnumCubicleBlockStatus.Unlocked, CubicleBlockModule.GetCubicleBlockByBlockId(2002)!.State);
            // Finishing one block puts the next one on offer.
            Assert.Equal(EnumCubicleBlockStatus.ReadyToUnlock, CubicleBlockModule.GetCubicleBlockByBlockId(2003)!.State);
            Assert.True(RecruitmentModule.HireEmployee(1, 20107));
            Assert.Equal(BuildingUnlockState.InUnlocking, BuildingModule.GetGymData()!.UnlockState);
        });

        _game.Pause();
        // The gym's remaining time passes while no frames run, so the first frame after the
        // restart has to find it finished.
        _game.Sleep(TimeSpan.FromMinutes(10));
        _game.Restart();
        _game.Step();
        Assert.True(_game.In(BuildingModule.IsGYMUnlock));
    }

    /// <summary>
    /// Reads the three values in one call, so that they belong to the same moment and can be
    /// compared as one tuple.
    /// </summary>
    private static (EmployeePostState Post, int Days, int Health) Sickness(int id) =>
        (P<EmployeePostState>(id, EmployeePropertyDefine.PostState), P<int>(id, EmployeePropertyDefine.SickLeaveTime), P<int>(id, EmployeePropertyDefine.Health));
}
