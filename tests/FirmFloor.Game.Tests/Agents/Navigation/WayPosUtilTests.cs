/*
 * Checks how WayPosUtil turns a route into walking points shifted sideways from the waypoints. The
 * shift is the offset times the road's width, to the right of travel when positive and to the left
 * when negative. Expected values are worked out by hand from small graphs.
 */
using System.Numerics;
using FirmFloor.Rules.Agents.Navigation;

namespace FirmFloor.Game.Tests.Agents.Navigation;

public sealed class WayPosUtilTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -0.5f)]
    [InlineData(-1f, 0.5f)]
    public void Walking_points_lie_beside_the_road_by_the_offset_times_its_width(float offset, float expectedShift)
    {
        // Eastwards at width 0.5: the right-hand side of the direction of travel is south.
        using var game = new FloorTestGame();
        var graph = game.Graph().At("A", 0, 0).At("B", 2, 0).At("C", 4, 0).Road("A", "B", 0.5f).Road("B", "C", 0.5f).Collect();

        var points = WayPosUtil.WayPosGetRealWay([graph["A"], graph["B"], graph["C"]], offset);

        Assert.Equal([new Vector3(0, expectedShift, 0), new Vector3(2, expectedShift, 0), new Vector3(4, expectedShift, 0)], points);
    }

    [Fact]
    public void The_last_point_uses_the_direction_and_width_of_the_last_road()
    {
        using var game = new FloorTestGame();
        var graph = game.Graph().At("A", 0, 0).At("B", 2, 0).At("C", 2, 3).Road("A", "B", 0.5f).Road("B", "C", 0.2f).Collect();

        var points = WayPosUtil.WayPosGetRealWay([graph["A"], graph["B"], graph["C"]], 1f);

        Assert.Equal(new Vector3(0, -0.5f, 0), points[0]);
        // At the corner the road ahead counts: B to C runs north at width 0.2, so the shift is 0.2
        // east.
        Assert.Equal(new Vector3(2.2f, 0, 0), points[1]);
        // C has no road ahead and reuses B to C, giving x = 2 + 0.2.
        Assert.Equal(new Vector3(2.2f, 3, 0), points[2]);
    }

    [Fact]
    public void A_one_waypoint_route_is_its_position_without_a_lane()
    {
        using var game = new FloorTestGame();
        var graph = game.Graph().At("A", 1.5f, -2f).Collect();

        // With a single waypoint there is no direction, so the offset of 1 has no effect.
        Assert.Equal([new Vector3(1.5f, -2f, 0)], WayPosUtil.WayPosGetRealWay([graph["A"]], 1f));
    }
}
