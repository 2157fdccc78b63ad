/*
 * Run has Collect index the waypoints by name and link their roads, then looks up the named places
 * and seats, and finally asks Road for each walk the figures make. Collect must come first,
 * because Road follows the links it sets, and the queue helper resolves names through _notes.
 * Lookups that fail report a problem and give null or leave the entry out, and Road ignores null,
 * so one missing waypoint does not cause a string of road problems. Roads are one-way, which is
 * why a walk there and back is asked for twice.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>
/// Checks of the waypoint graph under "[WayManager]": unique names, roads to existing waypoints, the named places,
/// a seat and work position for every cubicle and room seat, queues and entrance points long enough for every
/// cubicle, and a road between every pair of places the figures walk between.
/// </summary>
internal sealed class WaypointChecks
{
    private const string Scene = "GameScene";

    private readonly GameConfigs _configs;
    private readonly ContentProblems _problems;
    private readonly Node _root;
    private readonly (WayPointRoomDefine Room, int First, int Last)[] _roomSeats;
    /// <summary>
    /// Waypoints by name; for a repeated name the first one found is kept.
    /// </summary>
    private readonly Dictionary<string, WayPosNote> _notes = new(StringComparer.Ordinal);
    /// <summary>
    /// Caches the result of Reach per starting waypoint. The sets hold only while the links do not
    /// change, so nothing may alter a road after the first call of Road.
    /// </summary>
    private readonly Dictionary<WayPosNote, HashSet<WayPosNote>> _reachable = [];

    public WaypointChecks(GameConfigs configs, ContentProblems problems, Node root, (WayPointRoomDefine Room, int First, int Last)[] roomSeats)
    {
        _configs = configs;
        _problems = problems;
        _root = root;
        _roomSeats = roomSeats;
    }

    public void Run()
    {
        Collect();
        var punchLeft = Place(WayNodeNames.PunchLeft);
        var punchRight = Place(WayNodeNames.PunchRight);
        var exit = Place(WayNodeNames.Exit);
        var fish = FishPoints();
        var cubicles = _configs.Build.Rows.Where(row => row.Type == 2 && row.Key is >= 20100 and <= 20199).ToList();
        var seats = new List<(WayPosNote Seat, bool IsLeft)>();
        foreach (var row in cubicles)
        {
            // A seat that was not found has been reported by Seat and is left out of the later
            // road checks.
            if (Seat(row.Key, WayPointRoomDefine.Area_A) is { } seat)
            {
                seats.Add((seat, row.SignGroup == LineupSide.LeftSignGroup));
            }
        }

        var roomSeats = new List<WayPosNote>();
        foreach (var (room, first, last) in _roomSeats)
        {
            // The last id belongs to the range: 32801 to 32808 are eight seats.
            for (var id = first; id <= last; id++)
            {
                if (Seat(id, room) is { } seat)
                {
                    roomSeats.Add(seat);
                }
            }
        }

        var helper = _root.Find(WayNodeNames.QueuePoint)?.GetComponent<LineupHelper>();
        // Without the helper there are no queues to check, and the run ends here, before any road
        // is checked.
        if (helper == null)
        {
            _problems.Add($"{Scene}: \"{WayNodeNames.WayManager}/{WayNodeNames.QueuePoint}\" carries no LineupHelper");
            return;
        }

        // Gives the helper the index built by Collect; an unknown name resolves to null. This
        // comes before the queues and entrance points are read below.
        helper.Resolve(name => _notes.GetValueOrDefault(name));
        foreach (var isLeft in new[] { true, false })
        {
            var side = isLeft ? "left" : "right";
            var queue = isLeft ? helper.OnWorkLineupWayLeft : helper.OnWorkLineupWayRight;
            var born = helper.GetBornNotes(isLeft);
            // A queue needs a spot for each cubicle of its own side, and at least two. With 5
            // cubicles on the left and none on the right, the left needs 5 spots and the right 2,
            // while each side needs 5 entrance points, since those are measured against all
            // cubicles.
            var needed = Math.Max(2, cubicles.Count(row => (row.SignGroup == LineupSide.LeftSignGroup) == isLeft));
            Count(queue.Count, needed, $"the {side} queue has {queue.Count} spots");
            Count(born.Count, cubicles.Count, $"the {side} side has {born.Count} entrance points");
            // The shortage was reported by Count just above, and the first and last spot taken
            // below do not exist in an empty queue.
            if (queue.Count == 0)
            {
                continue;
            }

            var punch = isLeft ? punchLeft : punchRight;
            // The queue is entered at its last spot and left at index 0: figures come from an
            // entrance point to the tail, move by any spot to the head, and go on to the punch
            // point.
            var tail = queue[^1];
            var head = queue[0];
            foreach (var point in born)
            {
                Road(point, tail);
            }

            foreach (var spot in queue)
            {
                Road(tail, spot);
                Road(spot, head);
            }

            Road(head, punch);
            Road(punch, exit);
            foreach (var (seat, seatIsLeft) in seats.Where(entry => entry.IsLeft == isLeft))
            {
                Road(punch, seat);
                Road(seat, punch);
            }

            // Room seats and slack-off points belong to no side, so each must lead to the punch
            // points of both.
            foreach (var place in roomSeats.Concat(fish))
            {
                Road(place, punch);
            }
        }

        // Runs for the seats of both sides, including a side whose empty queue skipped the checks
        // above.
        foreach (var (seat, _) in seats)
        {
            Road(seat, exit);
            foreach (var place in roomSeats.Concat(fish))
            {
                Road(seat, place);
                Road(place, seat);
            }
        }
    }

    private void Collect()
    {
        // Only waypoints exactly two levels below the root are indexed; children without the
        // component are dropped.
        foreach (var group in _root.Children)
        {
            foreach (var note in group.Children.Select(child => child.GetComponent<WayPosNote>()).OfType<WayPosNote>())
            {
                if (!_notes.TryAdd(note.Name, note))
                {
                    _problems.Add($"{Scene}: the waypoint name \"{note.Name}\" is used more than once; the save tells them apart by name");
                }
            }
        }

        // A second pass, because a road may lead to a waypoint that is indexed after its own. The
        // link is written into the road itself, and a target that is not found leaves it null,
        // which Reach skips.
        foreach (var note in _notes.Values)
        {
            foreach (var road in note.LinkNode ?? [])
            {
                road.WayPosNote = _notes.GetValueOrDefault(road.Target);
                if (road.WayPosNote == null)
                {
                    _problems.Add($"{Scene}: the waypoint \"{note.Name}\" has a road to \"{road.Target}\", which is no waypoint");
                }
                else if (road.RoadWidth < 0)
                {
                    _problems.Add($"{Scene}: the road from \"{note.Name}\" to \"{road.Target}\" has a negative width");
                }
            }
        }
    }

    private WayPosNote? Place(string path)
    {
        // A missing node and a node without the waypoint component end in the same problem.
        var note = _root.Find(path)?.GetComponent<WayPosNote>();
        if (note == null)
        {
            _problems.Add($"{Scene}: the waypoint \"{WayNodeNames.WayManager}/{path}\" is missing");
        }

        return note;
    }

    private List<WayPosNote> FishPoints()
    {
        var parent = _root.Find(WayNodeNames.FishPoint);
        var points = parent?.Children.Select(child => child.GetComponent<WayPosNote>()).ToList() ?? [];
        // A missing parent gives an empty list and is reported like one without children. A child
        // without the component is reported too, but the valid points are still returned.
        if (points.Count == 0 || points.Contains(null))
        {
            _problems.Add($"{Scene}: \"{WayNodeNames.WayManager}/{WayNodeNames.FishPoint}\" needs slack-off waypoints as its only children");
        }

        return points.OfType<WayPosNote>().ToList();
    }

    private WayPosNote? Seat(int id, WayPointRoomDefine room)
    {
        // The work position only has to exist as a node, whereas the seat must carry a waypoint.
        // Both are checked, so an id can be reported twice.
        if (_root.Find(WayNodeNames.WorkPath(id, room)) == null)
        {
            _problems.Add($"{Scene}: the work position \"{WayNodeNames.WayManager}/{WayNodeNames.WorkPath(id, room)}\" is missing");
        }

        return Place(WayNodeNames.SeatPath(id, room));
    }

    private void Count(int count, int needed, string what)
    {
        if (count < needed)
        {
            _problems.Add($"{Scene}: {what}, fewer than the {needed} needed");
        }
    }

    private void Road(WayPosNote? from, WayPosNote? to)
    {
        // Null ends were reported where they were looked up, and a place needs no road to itself.
        if (from == null || to == null || from == to)
        {
            return;
        }

        if (!_reachable.TryGetValue(from, out var reached))
        {
            reached = Reach(from);
            _reachable.Add(from, reached);
        }

        if (!reached.Contains(to))
        {
            _problems.Add($"{Scene}: no road leads from the waypoint \"{from.Name}\" to \"{to.Name}\"");
        }
    }

    /// <summary>
    /// Breadth-first search along the outgoing roads. With roads A to B, B to A and B to C, the
    /// result from A is A, B and C, but from C only C.
    /// </summary>
    private static HashSet<WayPosNote> Reach(WayPosNote start)
    {
        var reached = new HashSet<WayPosNote> { start };
        var open = new Queue<WayPosNote>([start]);
        while (open.TryDequeue(out var here))
        {
            foreach (var next in (here.LinkNode ?? []).Select(road => road.WayPosNote).OfType<WayPosNote>())
            {
                // Add is false for a waypoint seen before, so each is queued once and circular
                // roads come to an end.
                if (reached.Add(next))
                {
                    open.Enqueue(next);
                }
            }
        }

        return reached;
    }
}
