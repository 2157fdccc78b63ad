using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>
/// The waypoint graph of the office floor: collected from "[WayManager]" when the game scene is set up, then only
/// read. Finds shortest routes and answers the named places the behaviours walk to. Every static operation does
/// nothing, or returns nothing, while the module does not exist.
/// </summary>
public sealed class WayModule : BaseModule
{
    private readonly List<WayPosNote> _allNote = [];
    private readonly Dictionary<string, WayPosNote> _byName = new(StringComparer.Ordinal);

    // The search's two frontiers, kept between searches so setting off allocates only the route.
    private List<WayPosNote> _open = [];
    private List<WayPosNote> _next = [];
    private Node? _trs;
    private WayPosNote? _punchLeftTrs;
    private WayPosNote? _punchRightTrs;
    private WayPosNote? _endTrs;
    private LineupHelper? _lineupHelper;
    private Node? _fishPointParent;
    private int _fishPointIndex;

    private static WayModule? Instance => GameContext.Get<WayModule>();

    /// <summary>Every waypoint, in scene order; empty without the module.</summary>
    public static IReadOnlyList<WayPosNote> AllNote => Instance?._allNote ?? [];

    /// <summary>The exit waypoint.</summary>
    public static WayPosNote? EndTrs => Instance?._endTrs;

    /// <summary>The queue layout on "QueuePoint".</summary>
    public static LineupHelper? LineupHelper => Instance?._lineupHelper;

    /// <summary>Collects the graph from the loaded floor.</summary>
    public static void InitInGameScene() => InitInGameScene(AssetLayer.CurrentStage);

    /// <summary>Collects the graph from the "[WayManager]" root of <paramref name="stage"/>.</summary>
    public static void InitInGameScene(Stage? stage) => Instance?.Collect(stage?.Find(WayNodeNames.WayManager));

    /// <summary>
    /// The shortest route by summed road length from <paramref name="start"/> to <paramref name="end"/>, both ends
    /// included. Nothing when an end is missing; the end alone when no road leads there, so the walker can
    /// still arrive (the floor's graph is meant to be connected; the gap is logged).
    /// </summary>
    public static List<WayPosNote>? FindWay(WayPosNote? start, WayPosNote? end) => Instance?.Search(start, end, null);

    /// <summary>
    /// As <see cref="FindWay(WayPosNote?, WayPosNote?)"/>, into <paramref name="route"/> (emptied first), so a walker
    /// setting off allocates nothing; false, with the list left empty, when an end is missing or there is no module.
    /// </summary>
    public static bool FindWay(WayPosNote? start, WayPosNote? end, List<WayPosNote> route)
    {
        ArgumentNullException.ThrowIfNull(route);
        route.Clear();
        return Instance?.Search(start, end, route) is not null;
    }

    /// <summary>The first waypoint with this node name, or nothing.</summary>
    public static WayPosNote? FindWayNoteByName(string? name) =>
        name != null && Instance is { } module ? module._allNote.FirstOrDefault(note => note.Name == name) : null;

    /// <summary>The punch clock waypoint of a side.</summary>
    public static WayPosNote? GetPunchTrs(bool isLeft) => isLeft ? Instance?._punchLeftTrs : Instance?._punchRightTrs;

    /// <summary>The next slack-off waypoint: the points are handed out in turn, shared by everyone, never reset.</summary>
    public static WayPosNote? GetRandomFishPoint() => Instance?.NextFishPoint();

    /// <summary>The seat waypoint of a cubicle or room seat; the exit for id 0; nothing when the scene lacks it.</summary>
    public static WayPosNote? GetBuildWayNoteById(int buildId, WayPointRoomDefine roomType)
    {
        var module = Instance;
        if (module == null)
        {
            return null;
        }

        if (buildId == 0)
        {
            LogModule.Error("buildId为空");
            return module._endTrs;
        }

        var path = WayNodeNames.SeatPath(buildId, roomType);
        var note = module._trs?.Find(path)?.GetComponent<WayPosNote>();
        if (note == null)
        {
            LogModule.Error("not found:" + path);
        }

        return note;
    }

    /// <summary>
    /// Where a figure sits at a cubicle or room seat: the origin for id 0. A seat without its work position in the
    /// scene is logged and uses the seat waypoint, or the origin when that is missing too.
    /// </summary>
    public static Vector3 GetEmployeePostionByBuildId(int buildId, WayPointRoomDefine roomType)
    {
        var module = Instance;
        if (module == null || buildId == 0)
        {
            return Vector3.Zero;
        }

        var path = WayNodeNames.WorkPath(buildId, roomType);
        if (module._trs?.Find(path) is { } work)
        {
            return work.WorldPosition;
        }

        LogModule.Error("not found:" + path);
        return module._trs?.Find(WayNodeNames.SeatPath(buildId, roomType))?.WorldPosition ?? Vector3.Zero;
    }

    private void Collect(Node? root)
    {
        _trs = root;
        _allNote.Clear();
        _byName.Clear();
        _punchLeftTrs = _punchRightTrs = _endTrs = null;
        _lineupHelper = null;
        _fishPointParent = null;
        if (root == null)
        {
            LogModule.Error("not found:" + WayNodeNames.WayManager);
            return;
        }

        foreach (var group in root.Children)
        {
            foreach (var child in group.Children)
            {
                if (child.GetComponent<WayPosNote>() is { } note)
                {
                    _allNote.Add(note);
                    _byName.TryAdd(note.Name, note);
                }
            }
        }

        foreach (var note in _allNote)
        {
            foreach (var road in note.LinkNode ?? [])
            {
                road.WayPosNote = _byName.GetValueOrDefault(road.Target);
            }
        }

        foreach (var note in _allNote)
        {
            note.InitData();
        }

        _punchLeftTrs = root.Find(WayNodeNames.PunchLeft)?.GetComponent<WayPosNote>();
        _punchRightTrs = root.Find(WayNodeNames.PunchRight)?.GetComponent<WayPosNote>();
        _endTrs = root.Find(WayNodeNames.Exit)?.GetComponent<WayPosNote>();
        _lineupHelper = root.Find(WayNodeNames.QueuePoint)?.GetComponent<LineupHelper>();
        _lineupHelper?.Resolve(name => _byName.GetValueOrDefault(name));
        _fishPointParent = root.Find(WayNodeNames.FishPoint);
    }

    private List<WayPosNote>? Search(WayPosNote? start, WayPosNote? end, List<WayPosNote>? into)
    {
        if (start == null || end == null)
        {
            LogModule.Debug("请检查路点，不能为空");
            return null;
        }

        if (start == end)
        {
            return Single(start, into);
        }

        foreach (var note in _allNote)
        {
            note.Dis = float.MaxValue;
            note.From = null;
        }

        // The ends may lie outside the collected graph; they still take part in this search.
        end.Dis = float.MaxValue;
        end.From = null;
        start.Dis = 0f;
        start.From = null;
        var open = _open;
        var next = _next;
        open.Clear();
        next.Clear();
        open.Add(start);
        while (open.Count > 0)
        {
            foreach (var here in open)
            {
                foreach (var road in here.LinkNotes)
                {
                    var there = road.WayPosNote;
                    var distance = here.Dis + road.Distance;
                    if (there.Dis > distance)
                    {
                        next.Add(there);
                        there.From = here;
                        there.Dis = distance;
                    }
                }
            }

            open.Clear();
            (open, next) = (next, open);
        }

        (_open, _next) = (open, next);

        if (end.From == null)
        {
            LogModule.Warning($"no route from {start.Name} to {end.Name}; the walker goes straight there");
            return Single(end, into);
        }

        var length = 0;
        for (var note = end; note != null; note = note.From)
        {
            length++;
        }

        var route = into ?? new List<WayPosNote>(length);
        for (var note = end; note != null; note = note.From)
        {
            route.Add(note);
        }

        route.Reverse();
        return route;
    }

    private static List<WayPosNote> Single(WayPosNote note, List<WayPosNote>? into)
    {
        if (into is null)
        {
            return [note];
        }

        into.Add(note);
        return into;
    }

    private WayPosNote? NextFishPoint()
    {
        var count = _fishPointParent?.Children.Count ?? 0;
        var index = _fishPointIndex;
        _fishPointIndex += 1;
        if (index >= count)
        {
            index = 0;
            _fishPointIndex = 1;
        }

        return count == 0 ? null : _fishPointParent!.Children[index].GetComponent<WayPosNote>();
    }
}
