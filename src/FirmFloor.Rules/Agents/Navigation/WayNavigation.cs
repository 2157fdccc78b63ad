using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>The waypoint module as the figures see it: a waypoint is the scene node carrying its <see cref="WayPosNote"/>.</summary>
public sealed class WayNavigation : IWayNavigation
{
    // The waypoints of the route being turned into walking points, kept between routes.
    private readonly List<WayPosNote> _notes = [];

    /// <inheritdoc />
    public Node? EndTrs => WayModule.EndTrs?.Node;

    /// <inheritdoc />
    public IReadOnlyList<Node>? FindWay(Node? start, Node? end)
    {
        if (WayModule.FindWay(NoteOf(start), NoteOf(end)) is not { } route)
        {
            return null;
        }

        var nodes = new List<Node>(route.Count);
        foreach (var note in route)
        {
            nodes.Add(note.Node);
        }

        return nodes;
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

        var points = WayPosUtil.WayPosGetRealWay(_notes, offset);
        _notes.Clear();
        return points;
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
