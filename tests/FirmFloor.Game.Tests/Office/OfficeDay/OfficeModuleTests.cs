/*
 * Changes the roster or the clock on a FloorGame and checks which figures exist, what they do next
 * and what reaches the log and the presentation. The usual start is SeatEveryoneWithClockStopped,
 * so that a figure moves because of the change under test and not because time passed. Changes go
 * through game.Do and reads through game.Read, while RunUntil advances frames until the figures
 * have reached a seat or the exit. OfficeModule.BeginNewDay is called directly where a test needs
 * the next morning without playing out the day.
 */
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Game.Tests.Agents;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.Office.OfficeDay;

/// <summary>The office's figures through hires, firings, sick leave, new days and the end of work.</summary>
public sealed class OfficeModuleTests
{
    private const EmployeeDataStateDefine Current = EmployeeDataStateDefine.CurrentData;

    [Fact]
    public void Every_figure_ends_work_at_the_work_end_even_with_hours_longer_than_the_day()
    {
        using var game = new FloorGame(staffed: 3);
        game.SeatEveryoneWithClockStopped();

        // Hours raised after the end hour was fixed, as for an employee hired with longer hours during the day.
        game.Do(() => EmployeeModule.RefreshEmployeeProperty(2, EmployeePropertyDefine.WorkHour, 12, Current));
        var salaries = new List<int>();
        game.Do(() =>
        {
            // The listener is in place before the clock starts, so no salary payment can be
            // missed.
            UIModule.AddMsgListener<SalaryPaymentMessage>(msg => salaries.Add(msg.SalaryVolume));
            GameTimeModule.ChangeRunningStatus(true);
        });
        var end = game.Read(() => GameTimeModule.WorkEndHour * 60);
        // Counted from 8:30 (minute 510), twelve hours would last until minute 1230, or 20:30. The
        // day ends earlier, so employee 2 has to stop before its own hours are used up.
        Assert.True(end < 510 + (60 * 12));
        Assert.True(game.RunUntil(() => GameTimeModule.GetTodayElapsedMinutes() >= end, 20000));

        Assert.All(game.Figures, f => Assert.Equal(EmployeeBehaviourType.OffWorkToPunch, f.CurBehaviourType));
        // Exactly one message with the total of all salaries, not one for each employee.
        Assert.Equal([game.Read(EmployeeModule.GetAllEmployeeDailySalary)], salaries);
        Assert.Equal(1, game.Presentation.DayEnds);
    }

    [Fact]
    public void Every_figure_on_the_floor_shows_its_hourly_produce_each_full_hour()
    {
        using var game = new FloorGame(staffed: 2);
        game.SeatEveryoneWithClockStopped();
        // The hour message is sent by hand while the clock stands still, so the bubbles below stem
        // from this one message.
        game.Do(() => UIModule.DispatchMsg(GameMessagePool.Get<OneHourPassedMessage>()!.Assemble(10)));

        foreach (var figure in game.Figures)
        {
            var produce = game.Read(() => EmployeeModule.GetEmployeeHourlyProduce(figure.MyEmployeeData!, true));
            var bubble = Assert.Single(game.Presentation.Of(FigureBubbleNames.EmployeeMoneyBubble), b => b.Id == figure.Id);
            Assert.Equal(produce.ToString(System.Globalization.CultureInfo.InvariantCulture), bubble.Content);
            // The bubble must be attached to the figure's own object, not merely to an equal
            // position.
            Assert.Same(figure.MyMoneyHudTrs, bubble.Target);
        }

        Assert.Equal(2, game.Presentation.MoneyEffects);
    }

    [Fact]
    public void Two_hires_during_the_day_each_walk_straight_to_their_seats()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        game.Do(() =>
        {
            // Both cubicles are unlocked before anyone is hired into them.
            CubicleModule.SetCubicleUnlockState(20102, BuildingUnlockState.Unlocked);
            CubicleModule.SetCubicleUnlockState(20108, BuildingUnlockState.Unlocked);
            Assert.True(RecruitmentModule.HireEmployee(1, 20102));
            Assert.True(RecruitmentModule.HireEmployee(2, 20108));
        });

        // The figure present from the start comes first in the list, and the hires follow it.
        var hired = game.Figures.Skip(1).ToList();
        Assert.Equal(2, hired.Count);
        Assert.All(hired, f => Assert.Equal(EmployeeBehaviourType.BackToWorkSeat, f.CurBehaviourType));
        Assert.True(game.RunUntil(() => hired.All(f => f.IsInBuild), 600));
        // The only ticket belongs to the figure that was there at the start: the hires went to
        // their seats without queueing.
        Assert.Equal(1, game.LineupLeft.Tickets);
        Assert.Equal(0, game.LineupRight.Tickets);
    }

    [Fact]
    public void A_fired_figure_walks_out_and_goes_away_at_the_exit()
    {
        using var game = new FloorGame(staffed: 2);
        game.SeatEveryoneWithClockStopped();
        // Fetched before the firing, because afterwards the figure is no longer in game.Figures.
        var fired = game.Figure(2);

        game.Do(() => EmployeeModule.FireEmployee(2));

        // The figure leaves the list at once but stays attached to the scene until it has walked
        // to the exit.
        Assert.DoesNotContain(fired, game.Figures);
        Assert.Equal(EmployeeBehaviourType.GotoEnd, fired.CurBehaviourType);
        Assert.True(game.RunUntil(() => !fired.IsAttached, 600));
    }

    [Fact]
    public void A_figure_fired_while_queueing_stays_until_the_next_day()
    {
        using var game = new FloorGame(staffed: 6);
        // Stops the clock without seating anyone, so the last of the six figures is still on its
        // way in.
        game.Do(() => GameTimeModule.ChangeRunningStatus(false));
        var queueing = game.Figures[^1];
        Assert.Equal(EmployeeBehaviourType.JustMove, queueing.CurBehaviourType);

        game.Do(() => EmployeeModule.FireEmployee(queueing.Id));

        // Unlike a seated figure, this one keeps its place in the list; BeginNewDay is what
        // removes it.
        Assert.Contains(queueing, game.Figures);
        Assert.Contains("排队中", game.Log, StringComparison.Ordinal);
        game.Do(OfficeModule.BeginNewDay);
        Assert.DoesNotContain(queueing, game.Figures);
        Assert.Contains("移除了一个:" + queueing.Id, game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Sick_leave_removes_the_figure_and_the_recovered_employee_walks_in_from_an_entrance()
    {
        using var game = new FloorGame(staffed: 2);
        game.SeatEveryoneWithClockStopped();
        game.Do(() =>
        {
            EmployeeModule.RefreshEmployeeProperty(2, EmployeePropertyDefine.PostState, EmployeePostState.SickLeave, Current);
            // The sick employee's figure is gone once the new day has begun.
            OfficeModule.BeginNewDay();
        });
        Assert.Null(game.Read(() => OfficeModule.GetEmployeeById(2)));

        game.Do(() =>
        {
            // What was saved before the leave belongs to days ago.
            EmployeeModule.RefreshEmployeeProperty(2, EmployeePropertyDefine.WayPoint, "Fish1", Current);
            EmployeeModule.RefreshEmployeeProperty(2, EmployeePropertyDefine.BehaviourType, EmployeeBehaviourType.SlackOff, Current);
            EmployeeModule.RefreshEmployeeProperty(2, EmployeePropertyDefine.PostState, EmployeePostState.OffWork, Current);
            OfficeModule.BeginNewDay();
        });

        var back = game.Figure(2);
        // The figure walks in afresh, so the SlackOff behaviour and the way point stored above
        // were not resumed.
        Assert.Equal(EmployeeBehaviourType.JustMove, back.CurBehaviourType);
        Assert.Contains(back.WayPosNotesCache[0], game.Floor.BornLeft);
        Assert.Contains("新增了一个:2", game.Log, StringComparison.Ordinal);
        Assert.True(game.RunUntil(() => back.IsInBuild, 1500));
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 12)]
    public void With_fewer_spawn_points_than_figures_the_points_are_taken_in_turn(int bornPerSide, int staffed)
    {
        using var game = new FloorGame(staffed: staffed, bornPerSide: bornPerSide);
        game.SeatEveryoneWithClockStopped();
        // Everyone is already seated, so the new day has to send all figures back to the
        // entrances.
        game.Do(OfficeModule.BeginNewDay);

        var figures = game.Figures;
        for (var i = 0; i < figures.Count; i++)
        {
            var born = game.Read(() => figures[i].IsMyCubicleIsLeftSignGroup) ? game.Floor.BornLeft : game.Floor.BornRight;
            // The index runs over all figures, not over those of one side. With two points a side,
            // the figure at index 5 starts at point 5 % 2 = 1 of its own side.
            Assert.Same(born[i % born.Count], figures[i].WayPosNotesCache[0]);
        }

        Assert.True(game.RunUntil(() => OfficeModule.Employees.All(f => f.IsInBuild), 4000));
    }

    [Fact]
    public void A_behaviour_event_for_an_employee_without_a_figure_is_logged_and_ignored()
    {
        using var game = new FloorGame(staffed: 2);
        game.SeatEveryoneWithClockStopped();
        game.Do(() =>
        {
            var figure = OfficeModule.GetEmployeeById(2)!;
            // Takes away the figure alone; employee 2 is not fired through EmployeeModule, so an
            // event can still name it.
            OfficeModule.RemoveFiredEmployee(figure);
            BehaviourModule.DispatchMsg(GameMessagePool.Get<BehaviourEventMessage>()!.Assemble(2, BehaviourDefine.SlackOff, 0, 0));
            // Sent after the event that finds no figure, to show that later events are still
            // handled.
            BehaviourModule.DispatchMsg(GameMessagePool.Get<BehaviourEventMessage>()!.Assemble(1, BehaviourDefine.Meeting, 32904, 60));
        });

        Assert.Contains("真的栓q，这个人没在办公室2", game.Log, StringComparison.Ordinal);
        var figure = game.Figure(1);
        Assert.Equal(EmployeeBehaviourType.Meeting, figure.CurBehaviourType);
        Assert.Equal(32904, figure.MyBuildId);
        // The event carries 60 game minutes, while the figure stores the matching real time.
        Assert.Equal(game.Read(() => GameTimeModule.GetRealTimeByGameTime(60)), figure.MeetingNeedTime);
    }
}
