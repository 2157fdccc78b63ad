/*
 * Checks the shipped scene and building table: seats must resolve to their waypoints, and the
 * morning walk must be connected. Each test opens a FloorTestGame, whose context the static
 * WayModule calls work in, then runs LoadShippedFloor before asking anything, because that call
 * fills the stage and sets up the queues and waypoints. Failed lookups and searches write to the
 * game's log, so the tests read it beside the returned values.
 */
using System.Numerics;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Game.Tests.Agents.Navigation;

public sealed class ShippedFloorTests
{
    [Theory]
    [InlineData(20101, WayPointRoomDefine.Area_A, "WayPointSeat20101")]
    [InlineData(20124, WayPointRoomDefine.Area_A, "WayPointSeat20124")]
    [InlineData(32803, WayPointRoomDefine.Room1, "WayPointSeat32803")]
    [InlineData(33108, WayPointRoomDefine.Room3, "WayPointSeat33108")]
    [InlineData(33009, WayPointRoomDefine.Room4, "WayPointSeat33009")]
    [InlineData(32900, WayPointRoomDefine.Room_Meeting, "WayPointSeat32900")]
    public void Every_seat_has_its_waypoint_and_a_work_position(int buildId, WayPointRoomDefine room, string name)
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();

        Assert.Equal(name, WayModule.GetBuildWayNoteById(buildId, room)?.Name);
        var work = game.Stage.Find($"[WayManager]/{WayNodeNames.WorkPath(buildId, room)}")!;
        // The expected position is read from the stage node by path, so a moved seat in the scene
        // does not break the test.
        Assert.Equal(work.WorldPosition, WayModule.GetEmployeePostionByBuildId(buildId, room));
        Assert.DoesNotContain("not found", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Seat_id_zero_is_the_exit_and_an_unknown_seat_is_logged()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();

        Assert.Same(WayModule.EndTrs, WayModule.GetBuildWayNoteById(0, WayPointRoomDefine.Area_A));
        Assert.Contains("buildId为空", game.Log, StringComparison.Ordinal);
        Assert.Null(WayModule.GetBuildWayNoteById(20199, WayPointRoomDefine.Area_A));
        Assert.Contains("not found:SeatPointA/WayPointSeat20199", game.Log, StringComparison.Ordinal);
        // For id 0 the two lookups differ: the waypoint is the exit, but the work position is the
        // zero vector.
        Assert.Equal(Vector3.Zero, WayModule.GetEmployeePostionByBuildId(0, WayPointRoomDefine.Area_A));
    }

    [Fact]
    public void A_morning_walk_reaches_every_seat_of_its_side_through_queue_and_clock()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var helper = WayModule.LineupHelper!;

        foreach (var cubicle in Enumerable.Range(20101, 24))
        {
            var isLeft = !LineupSide.IsRight(cubicle);
            // The cubicle's offset from 20101 picks the start, so 20107 uses entry 6 of the
            // right-hand list and 20124 needs at least 24 entries there.
            var born = helper.GetBornNotes(isLeft)[cubicle - 20101];
            var toQueue = WayModule.FindWay(born, helper.GetLineupBeginWayNote(isLeft))!;
            var toClock = WayModule.FindWay(helper.GetLineupEndWayNote(isLeft), WayModule.GetPunchTrs(isLeft))!;
            var toSeat = WayModule.FindWay(WayModule.GetPunchTrs(isLeft), WayModule.GetBuildWayNoteById(cubicle, WayPointRoomDefine.Area_A))!;

            // An unreachable end still yields a route holding that end alone, so a null check
            // would miss it; more than one waypoint shows that roads were followed.
            Assert.True(toQueue.Count > 1 && toClock.Count > 1 && toSeat.Count > 1, $"cubicle {cubicle}");
        }

        Assert.DoesNotContain("no route", game.Log, StringComparison.Ordinal);
    }
}
