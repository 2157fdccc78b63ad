using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>
/// The waypoint graph as the figures use it. A waypoint is its scene node: its name is what a save stores and its
/// world position is where a figure stands.
/// </summary>
public interface IWayNavigation
{
    /// <summary>
    /// Waypoints of the floor's longest route, with room to spare: the lists that hold a route are made this large
    /// from the start, so a longer walk than the ones before copies no array.
    /// </summary>
    const int RouteCapacity = 64;

    /// <summary>
    /// The shortest route from <paramref name="start"/> to <paramref name="end"/>, both included; empty or null without
    /// one. The list may be the navigation's own, good until its next search: keep a copy.
    /// </summary>
    IReadOnlyList<Node>? FindWay(Node? start, Node? end);

    /// <summary>
    /// The points a figure walks along a route, shifted sideways by <paramref name="offset"/> (in [-1, 1]) times the
    /// road width. The list may be the navigation's own, good until its next call: keep a copy.
    /// </summary>
    List<Vector3> WayPosGetRealWay(IReadOnlyList<Node> list, float offset);

    /// <summary>The waypoint with this node name, or null.</summary>
    Node? FindWayNoteByName(string name);

    /// <summary>The punch clock waypoint of the left or right side.</summary>
    Node? GetPunchTrs(bool isLeft);

    /// <summary>The exit waypoint.</summary>
    Node? EndTrs { get; }

    /// <summary>The next slack-off point, handed out in turn.</summary>
    Node? GetRandomFishPoint();

    /// <summary>The seat waypoint of a cubicle or room seat, or null (logged) when the scene has none.</summary>
    Node? GetBuildWayNoteById(int buildId, WayPointRoomDefine roomType);

    /// <summary>Where a figure sits or plays at a cubicle or room seat.</summary>
    Vector3 GetEmployeePostionByBuildId(int buildId, WayPointRoomDefine roomType);

    /// <summary>The entrance waypoints of a side, where figures appear at the start of a day.</summary>
    IReadOnlyList<Node> GetBornNotes(bool isLeft);

    /// <summary>The tail spot of a side's punch-in queue, where newcomers join.</summary>
    Node? GetLineupBeginWayNote(bool isLeft);

    /// <summary>The head spot of a side's punch-in queue, next to the clock.</summary>
    Node? GetLineupEndWayNote(bool isLeft);
}
