/*
 * Checks the progress and rewards of tasks in a fresh game, where progress is a pair of the value
 * reached and the target. Hiring drives the staff task to its target, and claiming pays diamonds
 * once. The claim is stored, so a restart does not open it again.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Tasks;

namespace FirmFloor.Rules.Tests.Office.Tasks;

public sealed class TaskModuleTests
{
    private const int DayTask = 80006;
    private const int StaffTask = 80001;

    [Fact]
    public void A_reached_task_pays_its_diamonds_once_even_across_a_restart()
    {
        using var game = new RulesGame();
        RecruitFor(3);
        var diamonds = FirmModule.GetCurrencyValue(CurrencyDefine.Diamond);
        // The firm starts with one employee, so reaching 3 takes two hires.
        Assert.Equal((3, 3), TaskModule.GetProgress(StaffTask));
        Assert.Equal(1, TaskModule.ClaimableCount);

        Assert.Equal(TaskClaimError.NoError, TaskModule.Claim(StaffTask));
        Assert.Equal(diamonds + 20, FirmModule.GetCurrencyValue(CurrencyDefine.Diamond));
        Assert.Equal(TaskClaimError.AlreadyClaimed, TaskModule.Claim(StaffTask));

        game.Restart(TimeSpan.FromMinutes(1));
        Assert.True(TaskModule.IsClaimed(StaffTask));
        Assert.Equal(TaskClaimError.AlreadyClaimed, TaskModule.Claim(StaffTask));
        Assert.Equal(diamonds + 20, FirmModule.GetCurrencyValue(CurrencyDefine.Diamond));
    }

    [Fact]
    public void A_task_not_reached_shows_its_progress_and_refuses_the_claim()
    {
        using var game = new RulesGame();
        var diamonds = FirmModule.GetCurrencyValue(CurrencyDefine.Diamond);

        // A new game already counts as day 1 and has one employee, so neither task starts from 0.
        Assert.Equal((1, 7), TaskModule.GetProgress(DayTask));
        Assert.Equal((1, 3), TaskModule.GetProgress(StaffTask));
        Assert.Equal(TaskClaimError.NotDone, TaskModule.Claim(DayTask));
        Assert.Equal(TaskClaimError.Unknown, TaskModule.Claim(1));
        Assert.Equal(diamonds, FirmModule.GetCurrencyValue(CurrencyDefine.Diamond));
    }

    /// <summary>
    /// Hires until the head count is reached, moving on one cubicle per hire from 20102, since
    /// 20101 is taken. Slot 2 is tried only when slot 1 yields nobody. Without a refresh there are
    /// two candidates, so 3 is the highest count it can reach; beyond that the assertion fails and
    /// ends the loop.
    /// </summary>
    private static void RecruitFor(int staff)
    {
        for (var cubicle = 20102; FirmFloor.Rules.Office.Employees.EmployeeModule.GetHiredEmployeeCount() < staff; cubicle++)
        {
            Assert.True(FirmFloor.Rules.Office.Recruitment.RecruitmentModule.HireEmployee(1, cubicle) || FirmFloor.Rules.Office.Recruitment.RecruitmentModule.HireEmployee(2, cubicle));
        }
    }
}
