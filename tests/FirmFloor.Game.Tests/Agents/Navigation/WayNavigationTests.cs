/*
 * Checks WayNavigation, which offers the waypoint graph to the figures as plain scene nodes, and
 * FigureLineup, which hands out the figure queue of a cubicle's side. The navigation answers are
 * compared with those of WayModule and WayPosUtil on the same shipped floor, so the two layers
 * must agree on routes and walking points. LoadShippedFloor has to run first, as it sets up the
 * queues and waypoints behind both.
 */
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Game.Tests.Agents.Navigation;

public sealed class WayNavigationTests
{
    [Fact]
    public void The_figures_see_the_floor_as_waypoint_nodes()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var navigation = new WayNavigation();

        var seat = navigation.GetBuildWayNoteById(20107, WayPointRoomDefine.Area_A)!;
        var route = navigation.FindWay(navigation.GetPunchTrs(false), seat)!;

        Assert.Equal("PunchPoint", route[0].Name);
        Assert.Same(seat, route[^1]);
        // Walking points match the route one to one, so an index into one is valid in the other.
        Assert.Equal(route.Count, navigation.WayPosGetRealWay(route, 0.5f).Count);
        Assert.Equal(24, navigation.GetBornNotes(true).Count);
        // The begin note is the tail, where arrivals join; the end note is the head, from which
        // they walk to the clock.
        Assert.Equal("QueueLeft11", navigation.GetLineupBeginWayNote(true)!.Name);
        Assert.Equal("QueueRight00", navigation.GetLineupEndWayNote(false)!.Name);
    }

    [Theory]
    [InlineData(20107, 20113, 0.5f)]
    [InlineData(20101, 20101, -1f)]
    [InlineData(20113, 20104, 1f)]
    public void Routes_found_one_after_another_are_each_the_shortest_route_and_its_points(int firstSeat, int secondSeat, float offset)
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();
        var navigation = new WayNavigation();
        var punch = navigation.GetPunchTrs(false);
        var first = navigation.GetBuildWayNoteById(firstSeat, WayPointRoomDefine.Area_A)!;
        var second = navigation.GetBuildWayNoteById(secondSeat, WayPointRoomDefine.Area_A)!;
        // The expected routes come straight from WayModule, which works on the WayPosNote
        // components, so the nodes are unwrapped first.
        var expectedFirst = WayModule.FindWay(WayModule.GetPunchTrs(false), first.GetComponent<WayPosNote>())!;
        var expectedSecond = WayModule.FindWay(first.GetComponent<WayPosNote>(), second.GetComponent<WayPosNote>())!;

        // ToList copies each answer before the next call, so the comparisons below do not depend
        // on what later searches do to a returned list.
        var firstRoute = navigation.FindWay(punch, first)!.ToList();
        var firstPoints = navigation.WayPosGetRealWay(firstRoute, offset).ToList();
        // This route starts at the first seat; in the case 20101 to 20101 it is the start alone,
        // which covers points without a road.
        var secondRoute = navigation.FindWay(first, second)!.ToList();
        var secondPoints = navigation.WayPosGetRealWay(secondRoute, offset).ToList();

        Assert.Equal(expectedFirst.Select(note => note.Node), firstRoute);
        Assert.Equal(expectedSecond.Select(note => note.Node), secondRoute);
        Assert.Equal(WayPosUtil.WayPosGetRealWay(expectedFirst, offset), firstPoints);
        Assert.Equal(WayPosUtil.WayPosGetRealWay(expectedSecond, offset), secondPoints);
    }

    [Fact]
    public void A_side_keeps_one_figure_queue_per_day()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();

        var first = FigureLineup.For(20101);
        // Cubicles 20101 and 20113 both queue on the left and 20107 on the right, so the queue
        // belongs to the side and not to the cubicle.
        Assert.Same(first, FigureLineup.For(20113));
        Assert.NotSame(first, FigureLineup.For(20107));
        LineupModule.BeginNewDay();
        Assert.NotSame(first, FigureLineup.For(20101));
    }
}
