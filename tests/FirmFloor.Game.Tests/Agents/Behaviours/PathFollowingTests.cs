/*
 * Checks how a path is followed and what happens when the floor cannot supply one. The first tests
 * hand explicit points to SwitchBehave_JustMove; the later ones damage the floor and then ask for
 * an ordinary behaviour. Cut leaves a seat that no route reaches, and the figure still ends up
 * there, while RemoveSeat leaves no target at all, and the switch is refused.
 */
using System.Numerics;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.Tests.Agents.Behaviours;

/// <summary>How a figure walks its path, and what it does when the floor offers no route or no target.</summary>
public sealed class PathFollowingTests
{
    [Fact]
    public void A_one_point_path_at_the_figure_arrives_without_moving_and_calls_back_once()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        var start = figure.Position;
        var calls = 0;

        // The only point is where the figure already stands, so there is no distance to cover. The
        // three steps would expose a callback repeated on later steps.
        game.Do(() => figure.SwitchBehave_JustMove([start], () => calls++));
        game.Runner.Step(3);

        Assert.True(figure.BehaviourIsArrive);
        Assert.Equal(start, figure.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_walk_keeps_its_path_when_the_list_it_was_given_is_used_again()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        var target = figure.Position + new Vector3(0.5f, 0, 0);
        var path = new List<Vector3> { figure.Position, target };

        game.Do(() => figure.SwitchBehave_JustMove(path, null));
        // The caller's list is emptied and refilled while the walk is under way. A walk that still
        // read this list would head 3 units left instead of 0.5 right.
        path.Clear();
        path.Add(figure.Position - new Vector3(3f, 0, 0));

        Assert.True(game.RunUntil(() => figure.BehaviourIsArrive, 600));
        Assert.Equal(target, figure.Position);
    }

    /// <summary>
    /// A climb of 2 gives walk_b and a descent of 2 gives walk. A rise of only 0.05 over 2 units
    /// across counts as level and keeps the work clip that was already playing.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, AnimatorControllerType.walk_b)]
    [InlineData(0f, -2f, AnimatorControllerType.walk)]
    [InlineData(2f, 0.05f, AnimatorControllerType.work)]
    public void The_walk_turns_its_back_going_up_and_faces_the_viewer_going_down(float dx, float dy, AnimatorControllerType expected)
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        var facing = figure.IsFacingRight;

        game.Do(() => figure.SwitchBehave_JustMove([figure.Position + new Vector3(dx, dy, 0)], null));
        game.Runner.Step(2);

        Assert.Equal(expected, figure.CurAnimatorControllerType);
        // A purely vertical walk has no sideways direction, so the earlier facing must survive;
        // otherwise the sign of dx decides.
        Assert.Equal(dx == 0 ? facing : dx > 0, figure.IsFacingRight);
    }

    [Fact]
    public void Without_a_route_the_figure_is_placed_at_its_seat_and_still_sits_down()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        game.Do(() => figure.SwitchBehave_SlackOff(null));
        Assert.True(game.RunUntil(() => figure.BehaviourIsArrive, 600));
        // The seat is cut off while the figure is away slacking, so the way back has a target but
        // no route.
        game.Floor.Cut(game.Floor.Seat(20101, WayPointRoomDefine.Area_A));

        game.Do(() => figure.SwitchBehave_BackToWorkSeat(null));
        // The limit is far below the 600 used for walks, because the figure is placed at the seat
        // and does not walk there.
        Assert.True(game.RunUntil(() => figure.IsInBuild, 10));

        Assert.Contains("no route from Fish", game.Log, StringComparison.Ordinal);
        Assert.Equal(EmployeeStatus.Idle, game.Property<EmployeeStatus>(1, EmployeePropertyDefine.CurrentStatus));
        Assert.Equal(EmployeePostState.InPost, game.Property<EmployeePostState>(1, EmployeePropertyDefine.PostState));
    }

    [Fact]
    public void Without_a_route_to_the_meeting_the_attendee_still_signs_in()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        game.Floor.Cut(game.Floor.Seat(32903, WayPointRoomDefine.Room_Meeting));

        game.Do(() => figure.SwitchBehave_Meeting(null, 32903, 2));
        game.Runner.Step(3);

        // Being placed must count as arriving. An attendee that registered but never signed in
        // would keep the meeting from starting.
        Assert.Equal((1, 1), (game.Meeting.Registered, game.Meeting.Arrived));
        Assert.True(game.RunUntil(() => figure.CurBehaviourType == EmployeeBehaviourType.BackToWorkSeat, 200));
    }

    [Fact]
    public void Without_a_target_the_current_behaviour_goes_on_and_the_refusal_is_logged()
    {
        using var game = new FloorGame(staffed: 1);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(1);
        game.Do(() => figure.SwitchBehave_SlackOff(null));
        game.Floor.RemoveSeat(20101, WayPointRoomDefine.Area_A);

        game.Do(() => figure.SwitchBehave_BackToWorkSeat(null));
        // No meeting seat 32950 can be found, and the refusal comes before registration, so the
        // count stays at 0.
        game.Do(() => figure.SwitchBehave_Meeting(null, 32950, 2));

        Assert.Equal(EmployeeBehaviourType.SlackOff, figure.CurBehaviourType);
        Assert.Equal(0, game.Meeting.Registered);
        Assert.Contains("Employee 1: no waypoint for the seat", game.Log, StringComparison.Ordinal);
        // The slack-off walk begun before both refusals still runs to its end.
        Assert.True(game.RunUntil(() => figure.BehaviourIsArrive, 600));
    }

    [Fact]
    public void A_figure_whose_cubicle_is_gone_leaves_the_floor_instead_of_going_back_to_it()
    {
        using var game = new FloorGame(staffed: 2);
        game.SeatEveryoneWithClockStopped();
        var figure = game.Figure(2);
        game.Do(() =>
        {
            // A cubicle of 0 in the record means the employee has no seat to return to.
            figure.MyEmployeeData!.RefreshPropertyValue(EmployeePropertyDefine.CubicleID, 0);
            figure.SwitchBehave_BackToWorkSeat(null);
        });

        Assert.Equal(EmployeeBehaviourType.GotoEnd, figure.CurBehaviourType);
        // The figure leaves the Figures list at the switch, while it is still walking out, so it
        // can only be reached here through the local variable.
        Assert.DoesNotContain(figure, game.Figures);
    }
}
