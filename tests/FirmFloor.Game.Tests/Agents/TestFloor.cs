/*
 * Builds an in-memory road graph of named nodes that answers the route, seat and queue questions
 * of IWayNavigation. The constructor lays everything out in a fixed order: the parent of the
 * waypoints, the hall, the clocks that join it, the queues that join the clocks, then the
 * entrances that join the queue tails. A point gets its name entry and an empty road list before a
 * road may touch it. Tests then change the same graph through Cut and RemoveSeat, and later
 * lookups see the result.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Game.Tests.Agents;

/// <summary>
/// A small office floor for the figures: a hall that every place hangs off, two entrances, a three-spot queue and
/// a punch clock per side, an exit, two slack-off points, a seat and work position for every cubicle and room seat.
/// Roads are two-way unless <see cref="Cut"/> removes them.
/// </summary>
internal sealed class TestFloor : IWayNavigation
{
    /// <summary>
    /// The four id ranges must not overlap, because a seat's node name is built from its id alone.
    /// They run 20101 to 20124, 33004 to 33009, 32801 to 32808 and 32900 to 32908.
    /// </summary>
    public static readonly int[] Cubicles = [.. Enumerable.Range(20101, 24)];
    public static readonly int[] RestSeats = [.. Enumerable.Range(33004, 6)];
    public static readonly int[] GymSeats = [.. Enumerable.Range(32801, 8)];
    public static readonly int[] MeetingSeats = [.. Enumerable.Range(32900, 9)];

    /// <summary>
    /// Adjacency lists. A road is stored under both of its ends, so removing one means removing
    /// both entries.
    /// </summary>
    private readonly Dictionary<Node, List<Node>> _roads = [];
    private readonly Dictionary<string, Node> _byName = [];
    /// <summary>
    /// The interface lookups normalise the room before they search, so a seat must be stored under
    /// a room that Normalise can return.
    /// </summary>
    private readonly Dictionary<(int, WayPointRoomDefine), Node> _seats = [];
    private readonly Dictionary<(int, WayPointRoomDefine), Vector3> _workPositions = [];
    private int _fishIndex;

    public TestFloor(int bornPerSide = 2)
    {
        WayManager = new Node("[WayManager]");
        EmployeeRoot = new Node("[Employee]");
        Hall = Point("Hall", 0, 0);
        End = Road(Point("EndPoint01", 0, -8), Hall);
        PunchLeft = Road(Point("PunchPoint02", -6, 0), Hall);
        PunchRight = Road(Point("PunchPoint", 6, 0), Hall);
        QueueLeft = Queue("QL", -6, PunchLeft);
        QueueRight = Queue("QR", 6, PunchRight);
        // Entrances join the last queue spot, so the route from one to the clock passes spots 2, 1
        // and 0. With two per side they stand at x -10 and -9 on the left, 10 and 9 on the right.
        BornLeft = [.. Enumerable.Range(0, bornPerSide).Select(i => Road(Point("BornL" + i, -10 + i, -6), QueueLeft[^1]))];
        BornRight = [.. Enumerable.Range(0, bornPerSide).Select(i => Road(Point("BornR" + i, 10 - i, -6), QueueRight[^1]))];
        Fish = [Road(Point("Fish1", 4, 6), Hall), Road(Point("Fish2", -4, 6), Hall)];
        for (var i = 0; i < Cubicles.Length; i++)
        {
            Seat(Cubicles[i], WayPointRoomDefine.Area_A, -11.5f + i, 3);
        }

        for (var i = 0; i < RestSeats.Length; i++)
        {
            Seat(RestSeats[i], WayPointRoomDefine.Room4, 8 + i, 8);
        }

        for (var i = 0; i < GymSeats.Length; i++)
        {
            Seat(GymSeats[i], WayPointRoomDefine.Room1, -8 - i, 8);
        }

        for (var i = 0; i < MeetingSeats.Length; i++)
        {
            Seat(MeetingSeats[i], WayPointRoomDefine.Room_Meeting, -4 + i, 10);
        }
    }

    public Node WayManager { get; }

    public Node EmployeeRoot { get; }

    public Node Hall { get; }

    public Node End { get; }

    public Node PunchLeft { get; }

    public Node PunchRight { get; }

    public List<Node> QueueLeft { get; }

    public List<Node> QueueRight { get; }

    public List<Node> BornLeft { get; }

    public List<Node> BornRight { get; }

    public List<Node> Fish { get; }

    public Node? EndTrs => End;

    /// <summary>Removes the roads of a waypoint, so no route reaches it.</summary>
    public void Cut(Node point)
    {
        // Changes the neighbours' lists while walking the point's own, and clears the own list
        // last, because removing from a list under enumeration throws.
        foreach (var neighbour in _roads[point])
        {
            _roads[neighbour].Remove(point);
        }

        _roads[point].Clear();
    }

    /// <summary>Removes a seat, as a scene without that seat would.</summary>
    public void RemoveSeat(int buildId, WayPointRoomDefine room) => _seats.Remove((buildId, room));

    /// <summary>
    /// Takes the room exactly as stored and throws for an absent seat, where the interface lookup
    /// normalises the room and returns null.
    /// </summary>
    public Node Seat(int buildId, WayPointRoomDefine room) => _seats[(buildId, room)];

    public Vector3 WorkPosition(int buildId, WayPointRoomDefine room) => _workPositions[(buildId, room)];

    /// <summary>
    /// Breadth-first search, so the route has the fewest roads, whatever their length. A null end
    /// gives null, an unreachable end gives an empty list, and equal ends give a route of that one
    /// node.
    /// </summary>
    public IReadOnlyList<Node>? FindWay(Node? start, Node? end)
    {
        if (start == null || end == null)
        {
            return null;
        }

        // Maps a reached node to the node it was reached from, and doubles as the visited set. The
        // start has no predecessor, which ends the walk back.
        var from = new Dictionary<Node, Node?> { [start] = null };
        var open = new Queue<Node>([start]);
        while (open.Count > 0)
        {
            var node = open.Dequeue();
            foreach (var next in _roads.GetValueOrDefault(node) ?? [])
            {
                if (from.TryAdd(next, node))
                {
                    open.Enqueue(next);
                }
            }
        }

        if (!from.ContainsKey(end))
        {
            return [];
        }

        var route = new List<Node>();
        // Follows the predecessors from the end to the start, hence the reversal afterwards.
        for (Node? node = end; node != null; node = from[node])
        {
            route.Add(node);
        }

        route.Reverse();
        return route;
    }

    /// <summary>
    /// Gives the nodes' own positions in route order; the offset has no effect here.
    /// </summary>
    public List<Vector3> WayPosGetRealWay(IReadOnlyList<Node> list, float offset) => [.. list.Select(n => n.WorldPosition)];

    public Node? FindWayNoteByName(string name) => _byName.GetValueOrDefault(name);

    public Node? GetPunchTrs(bool isLeft) => isLeft ? PunchLeft : PunchRight;

    public Node? GetRandomFishPoint()
    {
        // Takes the points in turn, so runs are repeatable. With two points the indices go 0, 1,
        // then 2 wraps to 0 and leaves 1 as the next.
        var i = _fishIndex++;
        if (i >= Fish.Count)
        {
            i = 0;
            _fishIndex = 1;
        }

        return Fish[i];
    }

    public Node? GetBuildWayNoteById(int buildId, WayPointRoomDefine roomType) =>
        _seats.GetValueOrDefault((buildId, Normalise(roomType)));

    /// <summary>
    /// A missing entry gives the zero vector. RemoveSeat leaves the work position in place, so this
    /// still answers for a removed seat.
    /// </summary>
    public Vector3 GetEmployeePostionByBuildId(int buildId, WayPointRoomDefine roomType) =>
        _workPositions.GetValueOrDefault((buildId, Normalise(roomType)));

    public IReadOnlyList<Node> GetBornNotes(bool isLeft) => isLeft ? BornLeft : BornRight;

    /// <summary>
    /// The line begins at the spot farthest from the clock and ends at spot 0 beside it.
    /// </summary>
    public Node? GetLineupBeginWayNote(bool isLeft) => (isLeft ? QueueLeft : QueueRight)[^1];

    public Node? GetLineupEndWayNote(bool isLeft) => (isLeft ? QueueLeft : QueueRight)[0];

    /// <summary>
    /// Any room other than these three counts as the meeting room.
    /// </summary>
    private static WayPointRoomDefine Normalise(WayPointRoomDefine room) =>
        room is WayPointRoomDefine.Area_A or WayPointRoomDefine.Room1 or WayPointRoomDefine.Room4 ? room : WayPointRoomDefine.Room_Meeting;

    private List<Node> Queue(string prefix, float x, Node punch)
    {
        var spots = new List<Node>();
        for (var i = 0; i < 3; i++)
        {
            // Spot 0 joins the clock and a later spot joins the one before it, at y -1, -2 and -3.
            spots.Add(Road(Point(prefix + i, x, -1 - i), i == 0 ? punch : spots[i - 1]));
        }

        return spots;
    }

    private void Seat(int buildId, WayPointRoomDefine room, float x, float y)
    {
        var seat = Road(Point("WayPointSeat" + buildId, x, y), Hall);
        _seats[(buildId, room)] = seat;
        _workPositions[(buildId, room)] = new Vector3(x, y + 0.5f, 0);
    }

    private Node Point(string name, float x, float y)
    {
        var node = WayManager.CreateChild(name);
        node.LocalPosition = new Vector3(x, y, 0);
        _byName[name] = node;
        _roads[node] = [];
        return node;
    }

    /// <summary>
    /// Returns the first node so that a point can be created, joined and assigned in one
    /// expression.
    /// </summary>
    private Node Road(Node a, Node b)
    {
        _roads[a].Add(b);
        _roads[b].Add(a);
        return a;
    }
}
