using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>The waypoint module as the figures see it: a waypoint is the scene node carrying its <see cref="WayPosNote"/>.</summary>
public sealed class WayNavigation : IWayNavigation
{
    // The route being found or turned into walking points, and the answers, kept between routes: the walkers copy
    // what they keep, so setting off allocates nothing.
    private readonly List<WayPosNote> _notes = new(IWayNavigation.RouteCapacity);
    private readonly List<WayPosNote> _route = new(IWayNavigation.RouteCapacity);
    private readonly List<Node> _nodes = new(IWayNavigation.RouteCapacity);
    private readonly List<Vector3> _points = new(IWayNavigation.RouteCapacity);

    /// <inheritdoc />
    public Node? EndTrs => WayModule.EndTrs?.Node;

    /// <inheritdoc />
    public IReadOnlyList<Node>? FindWay(Node? start, Node? end)
    {
        if (!WayModule.FindWay(NoteOf(start), NoteOf(end), _route))
        {
            return null;
        }

        _nodes.Clear();
        foreach (var note in _route)
        {
            _nodes.Add(note.Node);
        }

        _route.Clear();
        return _nodes;
    }

    /// <inheritdoc />
    public List<Vector3> WayPosGetRealWay(IReadOnlyList<Node> list, float offset)
    {
        _notes.Clear();
        foreach (var node in list)
        {
            if (NoteOf(node) is { } note)
            {
                _notes.Add(note);
            }
        }

        WayPosUtil.WayPosGetRealWay(_notes, offset, _points);
        _notes.Clear();
        return _points;
    }

    /// <inheritdoc />
    public Node? FindWayNoteByName(string name) => WayModule.FindWayNoteByName(name)?.Node;

    /// <inheritdoc />
    public Node? GetPunchTrs(bool isLeft) => WayModule.GetPunchTrs(isLeft)?.Node;

    /// <inheritdoc />
    public Node? GetRandomFishPoint() => WayModule.GetRandomFishPoint()?.Node;

    /// <inheritdoc />
    public Node? GetBuildWayNoteById(int buildId, WayPointRoomDefine roomType) => WayModule.GetBuildWayNoteById(buildId, roomType)?.Node;

    /// <inheritdoc />
    public Vector3 GetEmployeePostionByBuildId(int buildId, WayPointRoomDefine roomType) => WayModule.GetEmployeePostionByBuildId(buildId, roomType);

    /// <inheritdoc />
    public IReadOnlyList<Node> GetBornNotes(bool isLeft) =>
        WayModule.LineupHelper?.GetBornNotes(isLeft).Select(note => note.Node).ToList() ?? [];

    /// <inheritdoc />
    public Node? GetLineupBeginWayNote(bool isLeft) => WayModule.LineupHelper?.GetLineupBeginWayNote(isLeft)?.Node;

    /// <inheritdoc />
    public Node? GetLineupEndWayNote(bool isLeft) => WayModule.LineupHelper?.GetLineupEndWayNote(isLeft)?.Node;

    private static WayPosNote? NoteOf(Node? node) => node?.GetComponent<WayPosNote>();
}
