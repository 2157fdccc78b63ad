using System.Numerics;

namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>Turns a route of waypoints into the points a figure walks, shifted into a lane beside the road.</summary>
public static class WayPosUtil
{
    private const float ZeroLength = 0.00001f;

    /// <summary>
    /// The walking points of <paramref name="list"/>: each waypoint moved sideways, to the right of the direction of
    /// travel for a positive <paramref name="offset"/> (drawn once per route from [-1, 1]), by offset × road width.
    /// The last point uses the direction and width of the last road; a one-waypoint route is its position.
    /// </summary>
    public static List<Vector3> WayPosGetRealWay(IReadOnlyList<WayPosNote>? list, float offset) =>
        WayPosGetRealWay(list, offset, new List<Vector3>(list?.Count ?? 0));

    /// <summary>As <see cref="WayPosGetRealWay(IReadOnlyList{WayPosNote}?, float)"/>, into <paramref name="points"/> (emptied first), which it returns.</summary>
    public static List<Vector3> WayPosGetRealWay(IReadOnlyList<WayPosNote>? list, float offset, List<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        points.Clear();
        if (list == null || list.Count == 0)
        {
            return points;
        }

        if (list.Count == 1)
        {
            points.Add(list[0].Position);
            return points;
        }

        var normal = Vector3.Zero;
        var width = 0f;
        for (var i = 0; i < list.Count - 1; i++)
        {
            var here = list[i].Position;
            var next = list[i + 1].Position;
            normal = SideOf(next.X - here.X, next.Y - here.Y);
            width = list[i].GetWayWidth(list[i + 1]);
            points.Add(here + (normal * offset * width));
        }

        points.Add(list[^1].Position + (normal * offset * width));
        return points;
    }

    private static Vector3 SideOf(float dx, float dy)
    {
        var side = new Vector3(dy, -dx, 0f);
        var length = side.Length();
        return length <= ZeroLength ? Vector3.Zero : side / length;
    }
}
