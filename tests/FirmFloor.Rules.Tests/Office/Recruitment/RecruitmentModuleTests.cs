/*
 * Covers recruitment from the first candidates of a new game to refreshes, the third slot and
 * hiring. Each test boots its own RulesGame and calls the static modules, then checks the effects
 * on currency, employees, cubicles and stored counters. Candidates sit in slots 1 to 3, of which
 * the third is locked until it is bought. A refresh replaces the candidates for a pool's price,
 * and a hire moves one to a cubicle and leaves the slot empty. Restarts save first, so what is
 * read afterwards comes from the archive.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Tests.Office.Recruitment;

public sealed class RecruitmentModuleTests
{
    [Fact]
    public void A_new_game_draws_two_candidates_and_seats_the_first_employee()
    {
        using var game = new RulesGame();

        Assert.True(RecruitmentModule.GetDataByID(1)!.IsHireable);
        Assert.True(RecruitmentModule.GetDataByID(2)!.IsHireable);
        Assert.NotEmpty(RecruitmentModule.GetDataByID(1)!.GetPropertyValue<string>(EmployeePropertyDefine.Name));
        Assert.False(RecruitmentModule.GetDataByID(3)!.IsHireable);
        Assert.Equal(RecruitSlotType.Locked, RecruitmentModule.SlotType);
        // The fallback differs from the expected value, so a missing entry fails here.
        Assert.Equal(RecruitInitType.Inited, ArchiveModule.Get("RecruitInitData", RecruitInitType.Undefined));

        var first = EmployeeModule.GetEmployeeData(1, EmployeeDataStateDefine.CurrentData)!;
        Assert.Equal(1, first.GetPropertyValue<int>(EmployeePropertyDefine.Quality));
        Assert.Equal(20101, first.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID));
        Assert.Equal(1, CubicleModule.GetCubicleDataByID(20101)!.EmployeeID);
        // The counter holds the next free ID: the first employee took 1, so the next hire gets 2
        // and leaves 3.
        Assert.Equal(2, ArchiveModule.Get("EmployeeIDCounting", 0));
    }

    [Fact]
    public void The_pool_and_its_candidates_survive_a_restart()
    {
        using var game = new RulesGame();
        var name = RecruitmentModule.GetDataByID(2)!.GetPropertyValue<string>(EmployeePropertyDefine.Name);

        game.Restart(TimeSpan.FromMinutes(1));

        Assert.Equal(name, RecruitmentModule.GetDataByID(2)!.GetPropertyValue<string>(EmployeePropertyDefine.Name));
        Assert.True(RecruitmentModule.GetDataByID(2)!.IsHireable);
        // Still one employee, so the restart did not seat the first employee a second time.
        Assert.Single(EmployeeModule.GetEmployeeIds(EmployeeDataStateDefine.CurrentData));
    }

    [Theory]
    [InlineData(RecruitmentModule.FundPool, CurrencyDefine.Fund, 300)]
    [InlineData(RecruitmentModule.DiamondPool, CurrencyDefine.Diamond, 80)]
    [InlineData(RecruitmentModule.FreePool, CurrencyDefine.Fund, 0)]
    public void Each_pool_refreshes_every_candidate_for_its_price(int pool, CurrencyDefine currency, int price)
    {
        using var game = new RulesGame();
        var before = Snapshot(1);
        var balance = FirmModule.GetCurrencyValue(currency);
        var refreshes = 0;
        GameUIChannel.AddMsgListener<RecruitmentRefreshMessage>(_ => refreshes++);

        Assert.Equal(RecruitPoolRefreshError.NoError, RecruitmentModule.RefreshRecruitmentPool(pool));

        Assert.Equal(balance - price, FirmModule.GetCurrencyValue(currency));
        Assert.NotEqual(before, Snapshot(1));
        // One message covers the whole refresh, not one per candidate.
        Assert.Equal(1, refreshes);
        // A pool ID without a configuration is reported as an error value, not thrown.
        Assert.Equal(RecruitPoolRefreshError.ConfigError, RecruitmentModule.CanRefreshRecruitmentPool(70009));
    }

    [Theory]
    [InlineData(RecruitmentModule.FundPool, CurrencyDefine.Fund, RecruitPoolRefreshError.NotEnoughFund)]
    [InlineData(RecruitmentModule.DiamondPool, CurrencyDefine.Diamond, RecruitPoolRefreshError.NotEnoughDiamond)]
    public void A_paid_pool_is_refused_below_its_price(int pool, CurrencyDefine currency, RecruitPoolRefreshError error)
    {
        using var game = new RulesGame();
        // Takes away the whole balance as a negative change. The cast drops any fraction, so the
        // check for 0 below relies on a whole starting balance.
        FirmModule.ModCurrency(currency, -(int)FirmModule.GetCurrencyValue(currency));
        var before = Snapshot(1);

        Assert.Equal(error, RecruitmentModule.CanRefreshRecruitmentPool(pool));
        // The refresh itself must refuse with the same error as the query, and leave the
        // candidates, the balance and the pool's stored refresh count as they were.
        Assert.Equal(error, RecruitmentModule.RefreshRecruitmentPool(pool));
        Assert.Equal(before, Snapshot(1));
        Assert.Equal(0, FirmModule.GetCurrencyValue(currency));
        Assert.Equal(0, ArchiveModule.Get("RecruitRefreshTime" + pool, 0));
    }

    [Fact]
    public void The_free_pool_is_free_once_per_interval_and_otherwise_limited_per_day()
    {
        using var game = new RulesGame();
        RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FreePool);
        // The first refresh uses the free turn of the interval and starts a countdown of 300
        // seconds.
        Assert.Equal(300, RecruitmentModule.GetCDRemainTime());

        // These five run while the countdown is on, so they use up the daily allowance. The
        // seventh refresh overall is the first to be refused.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(RecruitPoolRefreshError.NoError, RecruitmentModule.CanRefreshRecruitmentPool(RecruitmentModule.FreePool));
            RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FreePool);
        }

        Assert.Equal(RecruitPoolRefreshError.RefreshTimeLimited, RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FreePool));
        // Still the full 300, because the clock has not moved since the first refresh.
        Assert.Equal(300, RecruitmentModule.GetCDRemainTime());

        // Once the interval has passed, the free turn is back even though the daily allowance is
        // spent.
        game.Advance(TimeSpan.FromSeconds(300));
        Assert.Equal(0, RecruitmentModule.GetCDRemainTime());
        Assert.Equal(RecruitPoolRefreshError.NoError, RecruitmentModule.CanRefreshRecruitmentPool(RecruitmentModule.FreePool));

        RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FreePool);
        // One minute is less than the 300 seconds started just before, so the refusal shows that
        // both the countdown and the spent allowance outlive a restart.
        game.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(RecruitPoolRefreshError.RefreshTimeLimited, RecruitmentModule.CanRefreshRecruitmentPool(RecruitmentModule.FreePool));

        game.Restart(TimeSpan.FromDays(1));
        // The fallback of -1 tells a count that was reset to 0 from one that was never stored. The
        // key must be spelled exactly as the archive holds it.
        Assert.Equal(0, ArchiveModule.Get("RecuritDailyRefreshTime70002", -1));
        Assert.Equal(RecruitPoolRefreshError.NoError, RecruitmentModule.CanRefreshRecruitmentPool(RecruitmentModule.FreePool));
    }

    [Fact]
    public void Every_fifth_diamond_refresh_guarantees_a_better_first_candidate()
    {
        using var game = new RulesGame();
        // Six refreshes at 80 cost 480 diamonds, so the balance cannot cut the cycle short.
        FirmModule.ModCurrency(CurrencyDefine.Diamond, 10_000);
        var cycle = new List<int>();
        var guaranteedQuality = 0;

        for (var i = 1; i <= 6; i++)
        {
            RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.DiamondPool);
            // The stored count restarts at 1 after the fifth refresh, which is what makes the
            // guarantee come round every five.
            cycle.Add(ArchiveModule.Get("RecruitRefreshTime70003", 0));
            if (i == 5)
            {
                // Read inside the loop, because the sixth refresh replaces this candidate.
                guaranteedQuality = RecruitmentModule.GetDataByID(1)!.GetPropertyValue<int>(EmployeePropertyDefine.Quality);
            }
        }

        Assert.Equal([1, 2, 3, 4, 5, 1], cycle);
        Assert.InRange(guaranteedQuality, 3, 4);
        // Slot 3 is still locked, so no number of refreshes puts a candidate there to hire.
        Assert.False(RecruitmentModule.HireEmployee(3, 20102));
    }

    [Fact]
    public void Buying_slot_three_takes_its_diamonds_and_offers_a_candidate_at_once()
    {
        using var game = new RulesGame();
        var diamond = FirmModule.GetCurrencyValue(CurrencyDefine.Diamond);

        Assert.True(RecruitmentModule.UnlockSlot());

        Assert.False(RecruitmentModule.CanUnlockSlot());
        Assert.False(RecruitmentModule.UnlockSlot());
        // Measured after the refused second purchase, so a difference of 200 shows that the price
        // was taken once.
        Assert.Equal(diamond - 200, FirmModule.GetCurrencyValue(CurrencyDefine.Diamond));
        // The candidate is there without a refresh having been asked for.
        Assert.True(RecruitmentModule.GetDataByID(3)!.IsHireable);

        game.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(RecruitSlotType.Unlocked, RecruitmentModule.SlotType);
        Assert.True(RecruitmentModule.GetDataByID(3)!.IsHireable);
    }

    [Fact]
    public void A_hire_seats_a_new_employee_and_empties_the_slot_until_the_next_refresh()
    {
        using var game = new RulesGame();
        var hired = new List<(int Employee, int Cubicle)>();
        EmployeeModule.AddMsgListener<EmployeeHiredMessage>(msg => hired.Add((msg.EmployeeID, msg.CubicleID)));
        // Has to be read before the hire, which empties the slot. The expected salary becomes the
        // employee's actual one.
        var salary = RecruitmentModule.GetDataByID(1)!.GetPropertyValue<int>(EmployeePropertyDefine.SalaryExpected);

        Assert.True(RecruitmentModule.HireEmployee(1, 20102));

        var employee = EmployeeModule.GetEmployeeData(2, EmployeeDataStateDefine.CurrentData)!;
        Assert.Equal(EmployeeOnboardingState.Hired, employee.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState));
        Assert.Equal(salary, employee.GetPropertyValue<int>(EmployeePropertyDefine.Salary));
        Assert.Equal(2, CubicleModule.GetCubicleDataByID(20102)!.EmployeeID);
        Assert.Equal(3, ArchiveModule.Get("EmployeeIDCounting", 0));
        Assert.Equal([(2, 20102)], hired);
        // The new employee must also have a behaviour container, not just a data record and a
        // seat.
        Assert.NotNull(BehaviourModule.GetContainer(2));
        Assert.False(RecruitmentModule.GetDataByID(1)!.IsHireable);
    }

    [Theory]
    [InlineData(1, 20103)]
    [InlineData(2, 20101)]
    [InlineData(2, 20107)]
    [InlineData(3, 20103)]
    public void A_hire_is_refused_for_a_taken_candidate_or_a_seat_that_is_not_free(int slot, int cubicle)
    {
        using var game = new RulesGame();
        RecruitmentModule.HireEmployee(1, 20102);
        var fund = FirmModule.GetCurrencyValue(CurrencyDefine.Fund);

        Assert.False(RecruitmentModule.HireEmployee(slot, cubicle));

        // Employees 1 and 2 exist, so 3 is next. A refused hire must not use up an ID, add a
        // record or cost anything.
        Assert.Equal(3, ArchiveModule.Get("EmployeeIDCounting", 0));
        Assert.Equal(2, EmployeeModule.GetEmployeeIds(EmployeeDataStateDefine.CurrentData).Count);
        Assert.Equal(fund, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
    }

    [Fact]
    public void A_draw_short_of_keys_keeps_the_slot_candidate_and_leaves_missing_requirements_empty()
    {
        // Replace looks for this exact text and returns the table unchanged when it is not found,
        // so an edit to the shipped row has to be repeated here. With one worker key left, the
        // draw fills slot 1 and has nothing for slot 2.
        var recruit = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", "RecruitTemplate.json"))
            .Replace("\"RefreshWorker\": \"50101:30;50102:25;50103:25;50201:8;50202:6;50203:6\", \"MinimuTimes\": -1",
                "\"RefreshWorker\": \"50101:30\", \"MinimuTimes\": -1", StringComparison.Ordinal);
        // Leaves a single building key, so the second requirement has nothing to draw and stays 0.
        var worker = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", "WorkerTemplate.json"))
            .Replace("\"NeedBuild\": \"20001:30;20004:35;20003:20;20005:15\", \"UseBuild\": 1,",
                "\"NeedBuild\": \"20004:35\", \"UseBuild\": 1,", StringComparison.Ordinal);
        using var game = new RulesGame(tableOverrides: new() { ["RecruitTemplate"] = recruit, ["WorkerTemplate"] = worker });
        var second = Snapshot(2);

        RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FundPool);

        Assert.Equal(second, Snapshot(2));
        var first = RecruitmentModule.GetDataByID(1)!;
        Assert.Equal(20004, first.GetPropertyValue<int>(EmployeePropertyDefine.BuildingRequirment1));
        Assert.Equal(0, first.GetPropertyValue<int>(EmployeePropertyDefine.BuildingRequirment2));
    }

    /// <summary>
    /// Gathers a candidate's traits into a tuple, which compares by value, so two snapshots can
    /// show whether a refresh replaced the candidate. The slot must exist, as a null record would
    /// throw.
    /// </summary>
    private static (string? Name, int Produce, int Salary, int Form, int Health) Snapshot(int slot)
    {
        var data = RecruitmentModule.GetDataByID(slot)!;
        return (data.GetPropertyValue<string>(EmployeePropertyDefine.Name), data.GetPropertyValue<int>(EmployeePropertyDefine.Produce),
            data.GetPropertyValue<int>(EmployeePropertyDefine.SalaryExpected), data.GetPropertyValue<int>(EmployeePropertyDefine.FormId),
            data.GetPropertyValue<int>(EmployeePropertyDefine.Health));
    }
}
