/*
 * Checks what a figure does when it is created from a saved record in the middle of a day or at
 * its start. The single-figure tests use Recreate, which writes the saved values into the record
 * and builds the figure again inside a running game. The other two close a whole game and open a
 * second one on the same data directory, so the state has to pass through storage. The clock
 * decides which path is taken: past DayBeginTime the saved state is resumed, at DayBeginTime
 * everyone walks in afresh.
 */
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.OfficeDay;

namespace FirmFloor.Game.Tests.Agents.Figures;

/// <summary>A figure created during a day resumes the waypoint and behaviour saved at the last pause.</summary>
public sealed class EmployeeRestoreTests
{
    /// <summary>
    /// Not every behaviour resumes as itself. OnWorkToPunch and JustMove turn into BackToWorkSeat
    /// with a route that starts at the seat, and GotoEnd turns into JustMove from BornL0. The
    /// others continue from the saved Fish1.
    /// </summary>
    [Theory]
    [InlineData(EmployeeBehaviourType.OnWorkToPunch, EmployeeBehaviourType.BackToWorkSeat, "WayPointSeat20101")]
    [InlineData(EmployeeBehaviourType.JustMove, EmployeeBehaviourType.BackToWorkSeat, "WayPointSeat20101")]
    [InlineData(EmployeeBehaviourType.BackToWorkSeat, EmployeeBehaviourType.BackToWorkSeat, "Fish1")]
    [InlineData(EmployeeBehaviourType.GotoEnd, EmployeeBehaviourType.JustMove, "BornL0")]
    [InlineData(EmployeeBehaviourType.TakeRest, EmployeeBehaviourType.TakeRest, "Fish1")]
    [InlineData(EmployeeBehaviourType.SlackOff, EmployeeBehaviourType.SlackOff, "Fish1")]
    [InlineData(EmployeeBehaviourType.Meeting, EmployeeBehaviourType.Meeting, "Fish1")]
    [InlineData(EmployeeBehaviourType.OffWorkToPunch, EmployeeBehaviourType.OffWorkToPunch, "Fish1")]
    public void A_saved_behaviour_is_resumed_from_the_saved_waypoint(EmployeeBehaviourType saved, EmployeeBehaviourType resumed, string routeStart)
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = Recreate(game, saved, "Fish1", curBuildId: 32903);

        Assert.Equal(resumed, figure.CurBehaviourType);
        // The first waypoint of the new route shows where the figure was put down before it set
        // off.
        Assert.Equal(routeStart, figure.WayPosNotesCache[0].Name);
        if (saved == EmployeeBehaviourType.Meeting)
        {
            Assert.Equal(32903, figure.MyBuildId);
            // Recreate writes no meeting length into the record, so this 10 does not come from the
            // values set by the test.
            Assert.Equal(10f, figure.MeetingNeedTime);
        }
    }

    [Fact]
    public void An_unknown_saved_behaviour_leaves_the_figure_standing_at_its_waypoint()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = Recreate(game, EmployeeBehaviourType.None, "Fish1", curBuildId: 0);

        Assert.Null(figure.CurrentBehaviour);
        // Waypoint names count from 1 and the list from 0, so Fish[0] is the saved "Fish1".
        Assert.Equal(game.Floor.Fish[0].WorldPosition, figure.Position);
    }

    [Fact]
    public void A_game_closed_mid_day_resumes_every_figure_where_it_was()
    {
        var directory = Directory.CreateTempSubdirectory("firmfloor-restore-").FullName;
        try
        {
            // Declared outside the using block so that the snapshot outlives the first game, which
            // must be closed before the second opens the same directory.
            Dictionary<int, (EmployeeBehaviourType Behaviour, string WayPoint)> before;
            using (var game = new FloorGame(staffed: 6, dataDirectory: directory))
            {
                game.SeatEveryoneWithClockStopped();
                var slacker = game.Figures[2];
                game.Do(() => slacker.SwitchBehave_SlackOff(null));
                Assert.True(game.RunUntil(() => slacker.BehaviourIsArrive, 600));
                // Running the clock for ten seconds moves the time past the start of the day, and
                // stopping it again is the pause at which the state is saved. The snapshot is
                // taken after that pause so that it matches what was saved.
                game.Do(() => GameTimeModule.ChangeRunningStatus(true));
                game.RunSeconds(10);
                game.Do(() => GameTimeModule.ChangeRunningStatus(false));
                before = game.Figures.ToDictionary(f => f.Id, f => (f.CurBehaviourType, f.MyWayNoteRecently!.Name));
                game.Runner.Quit();
            }

            using var again = new FloorGame(staffed: 6, dataDirectory: directory);
            // Guards the test itself: at DayBeginTime the second game would walk everyone in and
            // not resume anything.
            Assert.True(again.ClockMinutes > GameTimeDefine.DayBeginTime);
            var after = again.Figures.ToDictionary(f => f.Id, f => (f.CurBehaviourType, f.WayPosNotesCache[0].Name));
            Assert.Equal(before, after);
            // Without one figure away from its seat, a game that simply seated everyone could pass
            // the comparison above.
            Assert.Contains(after.Values, v => v.CurBehaviourType == EmployeeBehaviourType.SlackOff);
        }
        finally
        {
            // The second game is disposed when the try block ends, so its files are released
            // before the directory is deleted.
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void A_game_opened_at_the_start_of_a_day_walks_everyone_in_whatever_was_saved_earlier()
    {
        var directory = Directory.CreateTempSubdirectory("firmfloor-restore-").FullName;
        try
        {
            using (var game = new FloorGame(staffed: 4, dataDirectory: directory))
            {
                game.SeatEveryoneWithClockStopped();
                game.Do(() =>
                {
                    // Paused at a seat yesterday, then the day was settled and the game closed before the next one ran.
                    EmployeeModule.SaveEmployeeInSceneToMemory(true, OfficeModule.GetFigureState);
                    // The day passes after the save, so the stored seats belong to the day before
                    // and must be ignored on opening.
                    GameTimeModule.DayPassed();
                });
                game.Runner.Quit();
            }

            using var again = new FloorGame(staffed: 4, dataDirectory: directory);
            Assert.Equal(GameTimeDefine.DayBeginTime, again.ClockMinutes);
            // By the time loading ends the first in line may already be at the clock; nobody skipped the queue.
            Assert.All(again.Figures, f => Assert.Contains(f.CurBehaviourType, new[] { EmployeeBehaviourType.JustMove, EmployeeBehaviourType.OnWorkToPunch }));
            // One ticket for each of the four employees shows that they all joined the queue.
            Assert.Equal(4, again.LineupLeft.Tickets);
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }

    /// <summary>
    /// Replaces figure 1 with one built from the given saved state. The record is changed first,
    /// because CreateEmployee reads it, and the old figure is removed and destroyed before the new
    /// one takes the same id. All of it happens in one Do, so no step runs with the figure missing.
    /// </summary>
    private static Employee Recreate(FloorGame game, EmployeeBehaviourType saved, string wayPoint, int curBuildId)
    {
        var old = game.Figure(1);
        game.Do(() =>
        {
            var record = old.MyEmployeeData!;
            record.RefreshPropertyValue(EmployeePropertyDefine.BehaviourType, saved);
            record.RefreshPropertyValue(EmployeePropertyDefine.WayPoint, wayPoint);
            record.RefreshPropertyValue(EmployeePropertyDefine.CurBuildId, curBuildId);
            OfficeModule.RemoveFiredEmployee(old);
            old.Node.Destroy();
            GameContext.Get<OfficeModule>()!.CreateEmployee(1, record.GetPropertyValue<int>(EmployeePropertyDefine.FormId), null);
        });
        // Looked up again, because the earlier reference points to the destroyed figure.
        return game.Figure(1);
    }
}
