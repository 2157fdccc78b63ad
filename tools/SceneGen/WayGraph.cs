using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Navigation;

namespace FirmFloor.Tools.SceneGen;

/// <summary>Builds the waypoints under "[WayManager]": one group per kind, every road written on both of its ends.</summary>
internal sealed class WayGraph
{
    public const float CorridorWidth = 0.35f;
    public const float AisleWidth = 0.2f;
    public const float RoomWidth = 0.12f;
    public const float QueueWidth = 0.05f;

    private readonly Node _root;
    private readonly Dictionary<(float, float), WayPosNote> _crossings = [];
    private int _crossingCount;

    public WayGraph(Node root) => _root = root;

    public Node Group(string name) => _root.FindChild(name) ?? NodeKit.Child(_root, name);

    public WayPosNote Point(string group, string name, float x, float y)
    {
        var node = NodeKit.Child(Group(group), name, x, y);
        return node.AddComponent<WayPosNote>();
    }

    /// <summary>The corridor waypoint at a point of the "WayPoint" group, made on first use.</summary>
    public WayPosNote Crossing(float x, float y)
    {
        var key = (NodeKit.Round(x), NodeKit.Round(y));
        if (!_crossings.TryGetValue(key, out var note))
        {
            note = Point("WayPoint", $"WayPoint{++_crossingCount:D2}", x, y);
            _crossings.Add(key, note);
        }

        return note;
    }

    public IEnumerable<WayPosNote> Crossings => _crossings.Values;

    public static void Link(WayPosNote a, WayPosNote b, float width)
    {
        a.AddLink(b, width);
        b.AddLink(a, width);
    }

    public static void Chain(IReadOnlyList<WayPosNote> points, float width)
    {
        for (var i = 0; i + 1 < points.Count; i++)
        {
            Link(points[i], points[i + 1], width);
        }
    }

    /// <summary>Links a point both ways to the nearest corridor waypoint.</summary>
    public void LinkToNearestCrossing(WayPosNote point, float width)
    {
        var position = new Vector2(point.Node.LocalPosition.X, point.Node.LocalPosition.Y);
        var nearest = _crossings.Values.MinBy(c => Vector2.Distance(position, new Vector2(c.Node.LocalPosition.X, c.Node.LocalPosition.Y)))!;
        Link(point, nearest, width);
    }
}
