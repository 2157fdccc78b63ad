using System.Collections.Concurrent;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Agents.Navigation;

/// <summary>The fixed node names of the waypoint graph under "[WayManager]".</summary>
public static class WayNodeNames
{
    /// <summary>The scene root that holds every waypoint group.</summary>
    public const string WayManager = "[WayManager]";

    /// <summary>Punch clock waypoint of the left side.</summary>
    public const string PunchLeft = "WayPoint/PunchPoint02";

    /// <summary>Punch clock waypoint of the right side.</summary>
    public const string PunchRight = "WayPoint/PunchPoint";

    /// <summary>The exit waypoint.</summary>
    public const string Exit = "OutPoint/EndPoint01";

    /// <summary>The node carrying the queue layout.</summary>
    public const string QueuePoint = "QueuePoint";

    /// <summary>The parent of the slack-off waypoints.</summary>
    public const string FishPoint = "FishPoint";

    /// <summary>Prefix of a seat waypoint's name, followed by the cubicle or seat id.</summary>
    public const string SeatPrefix = "WayPointSeat";

    /// <summary>Prefix of a work position's name, followed by the cubicle or seat id.</summary>
    public const string WorkPrefix = "Work";

    /// <summary>The group holding the seat waypoints of a room kind.</summary>
    public static string SeatGroup(WayPointRoomDefine roomType) => roomType switch
    {
        WayPointRoomDefine.Area_A => "SeatPointA",
        _ => RoomGroup(roomType),
    };

    /// <summary>The group holding the work positions of a room kind.</summary>
    public static string WorkGroup(WayPointRoomDefine roomType) => roomType switch
    {
        WayPointRoomDefine.Area_A => "Aarea",
        _ => RoomGroup(roomType),
    };

    /// <summary>The path under "[WayManager]" of the seat waypoint of <paramref name="buildId"/>.</summary>
    public static string SeatPath(int buildId, WayPointRoomDefine roomType) =>
        _seatPaths.GetOrAdd((buildId, roomType), static key => $"{SeatGroup(key.RoomType)}/{SeatPrefix}{key.BuildId}");

    /// <summary>The path under "[WayManager]" of the work position of <paramref name="buildId"/>.</summary>
    public static string WorkPath(int buildId, WayPointRoomDefine roomType) =>
        _workPaths.GetOrAdd((buildId, roomType), static key => $"{WorkGroup(key.RoomType)}/{WorkPrefix}{key.BuildId}");

    // Asked whenever a figure sits down or walks to a seat; the seats are few, so each path is made once.
    private static readonly ConcurrentDictionary<(int BuildId, WayPointRoomDefine RoomType), string> _seatPaths = new();
    private static readonly ConcurrentDictionary<(int BuildId, WayPointRoomDefine RoomType), string> _workPaths = new();

    private static string RoomGroup(WayPointRoomDefine roomType) => roomType switch
    {
        WayPointRoomDefine.Room1 => "Room01Point",
        WayPointRoomDefine.Room3 => "Room03Point",
        WayPointRoomDefine.Room4 => "Room04Point",
        _ => "Room05Point",
    };
}
