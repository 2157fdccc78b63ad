/*
 * Checks the daily records of the firm and the income booked by hour. Settlement closes a day: it
 * appends a record with the day's figures and clears the hourly income. The records are stored in
 * the archive as one list per column and read back at a restart. The test framework creates a new
 * instance for each test, so each starts with a new game and Dispose ends it.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.History;
using FirmFloor.Rules.Office.Settlement;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Tests.Office.History;

public sealed class FirmHistoryTests : IDisposable
{
    private readonly RulesGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_settlement_records_the_day_and_the_records_survive_a_restart()
    {
        Assert.Empty(FirmHistoryModule.Days);

        _game.RunToSettlement();
        var first = FirmHistoryModule.Days.Single();
        Assert.Equal(1, first.Day);
        Assert.Equal((int)FirmModule.GetCurrencyValue(CurrencyDefine.Fund), first.Fund);
        Assert.Equal(EmployeeModule.GetAllEmployeeDailySalary(), first.Salaries);
        Assert.True(first.Revenue > 0);
        // The day's income now belongs to the record, so the hourly slots are back at zero while
        // the settlement is still open.
        Assert.All(FirmHistoryModule.TodayHourlyIncome.ToList(), income => Assert.Equal(0, income));
        // The settlement has to be closed before the next day can run to its own.
        SettlementModule.CloseSettlement();
        _game.RunToSettlement();

        _game.Restart(TimeSpan.Zero);

        var days = FirmHistoryModule.Days.ToList();
        Assert.Equal([1, 2], days.Select(day => day.Day));
        Assert.Equal(first, days[0]);
    }

    [Fact]
    public void The_hourly_income_of_the_day_adds_up_to_what_the_employees_earned_so_far()
    {
        // Minute 785 is 13:05, so the hours 10 to 13 have income, the last from only a few
        // minutes. The slots are indexed by hour of day, and slot 9 lies before opening.
        _game.RunToMinute(13 * 60 + 5);

        var hourly = FirmHistoryModule.TodayHourlyIncome.ToList();
        var earned = EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData).Sum(e => e.GetPropertyValue<int>(EmployeePropertyDefine.Revenue));
        Assert.Equal(earned, hourly.Sum());
        Assert.Equal(0, hourly[9]);
        Assert.All(new[] { 10, 11, 12, 13 }, hour => Assert.True(hourly[hour] > 0, $"nothing booked at {hour}:00"));
    }

    [Fact]
    public void At_most_four_hundred_days_are_kept_the_oldest_dropped_first()
    {
        foreach (var column in new[] { "Day", "Fund", "Revenue", "Salaries", "Employees", "Coffee", "Hires", "Firings", "Unlocks", "Levels" })
        {
            // All columns get the same 400 entries, -399 to 0, so the lists stay equally long and
            // the stored days end just before day 1 of the new game.
            ArchiveModule.Set("FirmHistory" + column, Enumerable.Range(-399, 400).ToList());
        }

        _game.Restart(TimeSpan.Zero);
        Assert.Equal(400, FirmHistoryModule.Days.Count);

        _game.RunToSettlement();

        var days = FirmHistoryModule.Days.ToList();
        Assert.Equal(FirmHistoryModule.MaxDays, days.Count);
        // Settling day 1 would make 401 records, so day -399 is dropped and the list runs from
        // -398 to 1.
        Assert.Equal(-398, days[0].Day);
        Assert.Equal(1, days[^1].Day);
    }
}
