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
        Assert.Equal(route.Count, navigation.WayPosGetRealWay(route, 0.5f).Count);
        Assert.Equal(24, navigation.GetBornNotes(true).Count);
        Assert.Equal("QueueLeft11", navigation.GetLineupBeginWayNote(true)!.Name);
        Assert.Equal("QueueRight00", navigation.GetLineupEndWayNote(false)!.Name);
    }

    [Fact]
    public void A_side_keeps_one_figure_queue_per_day()
    {
        using var game = new FloorTestGame();
        game.LoadShippedFloor();

        var first = FigureLineup.For(20101);
        Assert.Same(first, FigureLineup.For(20113));
        Assert.NotSame(first, FigureLineup.For(20107));
        LineupModule.BeginNewDay();
        Assert.NotSame(first, FigureLineup.For(20101));
    }
}
