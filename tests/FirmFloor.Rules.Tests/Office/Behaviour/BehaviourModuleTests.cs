/*
 * Checks the daily behaviour of employee 1: room visits, slacking off, sick leave and the meeting
 * flag. Each test builds a RulesGame, often with table texts rewritten by Globals and Moods so
 * that a random draw has a known outcome. The tests then either run the game clock with RunUntil
 * and read the recorded events, or call a BehaviourModule check directly. The modules are static
 * and act on the running game, so overrides must be given when the game is built.
 */
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Tests.Office.Behaviour;

public sealed class BehaviourModuleTests
{
    private const EmployeeDataStateDefine Current = EmployeeDataStateDefine.CurrentData;

    /// <summary>
    /// A chance of 100 makes the visit certain and -1 rules it out, so both outcomes of the roll
    /// are tested without depending on luck.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(-1, false)]
    public void A_due_room_visit_happens_by_the_visit_chance(int chance, bool visits)
    {
        using var game = new RulesGame(tableOverrides: new() { ["GlobalTemplate"] = Globals(("buildEvent_pro", chance)) });
        var plan = BehaviourModule.GetContainer(1)!.GetData(BehaviourDefine.GoInteractableBuilding)!;
        Assert.InRange(plan.StartTime, 600 + 60, 600 + 149);
        // The due minute is copied before the clock runs because the same plan object is
        // rescheduled in place; the last assertion compares its new start with this one.
        var due = plan.StartTime;

        RunUntil(game, due);

        var visitsMade = game.Events.Where(e => e.Behaviour == BehaviourDefine.GoInteractableBuilding).ToList();
        Assert.Equal(visits, visitsMade.Count == 1);
        if (visits)
        {
            Assert.Contains(visitsMade[0].OptionalID, new[] { 20001, 20004 });
        }
        else
        {
            Assert.True(plan.StartTime > due);
        }
    }

    /// <summary>
    /// With the minimum and maximum both 20, the draw is fixed and the day starting at minute 600
    /// puts the slack-off at 620. The roll is already stored in IsTriggered when the plan is made,
    /// while the event appears only once the minute is reached, hence the checks at 619 and 620.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(-1, false)]
    public void A_slack_off_planned_at_the_start_of_the_day_falls_due_at_620(int chance, bool slacks)
    {
        using var game = new RulesGame(tableOverrides: new()
        {
            ["GlobalTemplate"] = Globals(("negativeTimes_min", 20), ("negativeTimes_max", 20)),
            ["MoodTemplate"] = Moods(chance),
        });
        var plan = BehaviourModule.GetContainer(1)!.GetData(BehaviourDefine.SlackOff)!;
        Assert.Equal(620, plan.StartTime);
        Assert.Equal(slacks, plan.IsTriggered);

        RunUntil(game, 619);
        Assert.DoesNotContain(game.Events, e => e.Behaviour == BehaviourDefine.SlackOff);
        RunUntil(game, 620);

        Assert.Equal(slacks ? 1 : 0, game.Events.Count(e => e.Behaviour == BehaviourDefine.SlackOff));
        var interval = EmployeeModule.GetMoodTemplateByFavor(Property(EmployeePropertyDefine.Favorability))!.IntervalTime;
        // The next plan counts from the due minute, adding the fixed draw of 20 and the interval
        // of the employee's mood row, whether or not the roll succeeded.
        Assert.Equal(620 + 20 + interval, plan.StartTime);
    }

    [Fact]
    public void An_employee_away_from_its_seat_skips_the_slack_off_and_the_mood_interval()
    {
        using var game = new RulesGame(tableOverrides: new()
        {
            ["GlobalTemplate"] = Globals(("negativeTimes_min", 20), ("negativeTimes_max", 20)),
            ["MoodTemplate"] = Moods(100),
        });
        // The roll is certain to succeed here, so being off its post is what suppresses the event.
        // The next start is then 620 + 20 = 640, with no mood interval added.
        EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.PostState, EmployeePostState.OffPost, Current);

        RunUntil(game, 620);

        Assert.DoesNotContain(game.Events, e => e.Behaviour == BehaviourDefine.SlackOff);
        Assert.Equal(640, BehaviourModule.GetContainer(1)!.GetData(BehaviourDefine.SlackOff)!.StartTime);
    }

    /// <summary>
    /// SickLeaveCheck stands for one day per call: leave goes 2, 1, 0 and health rises by 12 each
    /// time. The call that reaches zero still adds its 12 and moves the employee to OffWork rather
    /// than straight to its post.
    /// </summary>
    [Fact]
    public void A_sick_employee_counts_its_leave_down_and_recovers_with_health_regained()
    {
        using var game = new RulesGame();
        EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.PostState, EmployeePostState.SickLeave, Current);
        EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.SickLeaveTime, 2, Current);
        var health = Health();

        BehaviourModule.SickLeaveCheck(1);
        Assert.Equal(EmployeePostState.SickLeave, PostState());
        Assert.Equal(1, Property(EmployeePropertyDefine.SickLeaveTime));
        Assert.Equal(health + 12, Health());

        BehaviourModule.SickLeaveCheck(1);
        Assert.Equal(EmployeePostState.OffWork, PostState());
        Assert.Equal(0, Property(EmployeePropertyDefine.SickLeaveTime));
        Assert.Equal(health + 24, Health());
    }

    [Fact]
    public void A_healthy_employee_falls_ill_by_its_health_band_for_a_drawn_number_of_days()
    {
        var health = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", "HealthTemplate.json"))
            .Replace("\"SickPro\": 40, \"SickDays\": \"2,4\"", "\"SickPro\": 100, \"SickDays\": \"2,4\"", StringComparison.Ordinal);
        using var game = new RulesGame(tableOverrides: new() { ["HealthTemplate"] = health });

        BehaviourModule.SickLeaveCheck(1);
        Assert.Equal(EmployeePostState.InPost, PostState());

        // At its starting health the employee stayed well; a health of 10 moves it into the
        // rewritten row.
        EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.Health, 10, Current);
        BehaviourModule.SickLeaveCheck(1);
        Assert.Equal(EmployeePostState.SickLeave, PostState());
        // The upper bound of "2,4" is exclusive, so the draw gives 2 or 3 days.
        Assert.InRange(Property(EmployeePropertyDefine.SickLeaveTime), 2, 3);
    }

    /// <summary>
    /// Without a settlement the restart resumes the same day and the stored flag is still set. When
    /// the game is closed during settlement, the restart begins a new day and the flag is cleared.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_meeting_held_today_holds_off_the_next_one_across_a_restart_until_the_new_day(bool closedDuringSettlement, bool heldAfterRestart)
    {
        using var game = new RulesGame();
        ArchiveModule.Set(ArchiveCatalogueDefine.MeetingIsHeld, true);
        if (closedDuringSettlement)
        {
            game.RunToSettlement();
        }

        game.Restart(TimeSpan.FromSeconds(1));

        Assert.Equal(heldAfterRestart, BehaviourModule.IsMeetingHelding);
    }

    /// <summary>
    /// Starts the clock and advances it in steps of 310 ms, with a frame after each so that due
    /// behaviour is processed. It stops at the first step on or past the given minute, or earlier
    /// if the clock stops running, which keeps the loop from spinning on a halted day.
    /// </summary>
    private static void RunUntil(RulesGame game, int clockMinute)
    {
        GameTimeModule.ChangeRunningStatus(true);
        while (GameTimeModule.GetTodayElapsedMinutes() < clockMinute && GameTimeModule.IsRunning)
        {
            game.Advance(TimeSpan.FromMilliseconds(310));
            game.Frame();
        }
    }

    /// <summary>
    /// Returns the shipped global table with the given values replaced, leaving the file itself
    /// alone. The pattern follows the exact layout of a row, so a key that is missing or formatted
    /// differently is passed over silently.
    /// </summary>
    private static string Globals(params (string Key, int Value)[] overrides)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", "GlobalTemplate.json"));
        foreach (var (key, value) in overrides)
        {
            text = System.Text.RegularExpressions.Regex.Replace(text, "\\{\"Key\": \"" + key + "\", \"Goobal_num\": -?\\d+\\}",
                "{\"Key\": \"" + key + "\", \"Goobal_num\": " + value + "}");
        }

        return text;
    }

    /// <summary>
    /// Sets the same chance in all mood rows, so the result does not depend on which row the
    /// employee's favorability selects.
    /// </summary>
    private static string Moods(int chance)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", "MoodTemplate.json"));
        return System.Text.RegularExpressions.Regex.Replace(text, "\"NegativePro\": -?\\d+", "\"NegativePro\": " + chance);
    }

    private static EmployeePostState PostState() =>
        EmployeeModule.GetEmployeeProperty<EmployeePostState>(1, EmployeePropertyDefine.PostState, Current);

    private static int Health() => Property(EmployeePropertyDefine.Health);

    private static int Property(EmployeePropertyDefine property) => EmployeeModule.GetEmployeeProperty<int>(1, property, Current);
}
