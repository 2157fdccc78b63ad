using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.OfficeDay;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>The operations that send the figure somewhere.</summary>
public sealed partial class Employee
{
    private const int DefaultMeetingSeat = 32901;

    private static readonly Action _onWorkToPunchEnd = static () => { };
    private static readonly Action _goToEndEnd = static () => { };
    private static readonly Action _offWorkToPunchEnd = static () => { };

    // The arrival callbacks, made once per figure (see MakeArrivalCallbacks): a figure sets off many times a day.
    private Action? _onAtQueueTail;
    private Action? _onBackAtSeat;
    private Action? _onAtRoom;
    private Action? _onAtSlackOffPoint;
    private Action? _onAtMeeting;
    private EmployeeBehaviourType _seatReturnFrom;

    /// <summary>Walks from an entrance (the side's first one when none is given) to the tail of the side's queue, then queues.</summary>
    public void SwitchBehave_StartFromOrigin(Node? beginNote)
    {
        var isLeft = IsMyCubicleIsLeftSignGroup;
        var begin = beginNote ?? FirstOrNull(Navigation?.GetBornNotes(isLeft));
        var path = Route(begin, Navigation?.GetLineupBeginWayNote(isLeft), "the queue");
        if (path == null)
        {
            return;
        }

        Position = path[0];
        SetStatus(EmployeeStatus.InMoving);
        GOGOGO(path, Speed, _onAtQueueTail ??= OnArriveAtQueueTail);
        ResetData();
    }

    /// <summary>Walks from the queue head (when none is given) to the side's punch clock and punches in.</summary>
    public void SwitchBehave_OnWorkToPunch(Node? beginNote)
    {
        var isLeft = IsMyCubicleIsLeftSignGroup;
        var begin = beginNote ?? Navigation?.GetLineupEndWayNote(isLeft);
        var path = Route(begin, Navigation?.GetPunchTrs(isLeft), "the punch clock");
        if (path == null)
        {
            return;
        }

        SetStatus(EmployeeStatus.InMoving);
        Position = path[0];
        Switch(EmployeeBehaviourType.OnWorkToPunch, path, _onWorkToPunchEnd);
    }

    /// <summary>Walks to the cubicle's seat and works there; an employee without a cubicle leaves the floor instead.</summary>
    public void SwitchBehave_BackToWorkSeat(Node? beginNote)
    {
        var cubicle = MyEmployeeData?.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID) ?? 0;
        if (cubicle == 0)
        {
            OfficeModule.RemoveFiredEmployee(this);
            return;
        }

        var path = Route(beginNote ?? MyWayNoteRecently, Navigation?.GetBuildWayNoteById(cubicle, WayPointRoomDefine.Area_A), "the seat");
        if (path == null)
        {
            return;
        }

        _seatReturnFrom = CurBehaviourType;
        SetStatus(EmployeeStatus.InMoving);
        Switch(EmployeeBehaviourType.BackToWorkSeat, path, _onBackAtSeat ??= OnBackAtSeat);
    }

    /// <summary>Work is over: walks to the side's punch clock, punches out and leaves.</summary>
    public void SwitchBehave_EndWork(Node? beginNote)
    {
        var path = Route(beginNote ?? MyWayNoteRecently, Navigation?.GetPunchTrs(IsMyCubicleIsLeftSignGroup), "the punch clock");
        if (path == null)
        {
            return;
        }

        SetStatus(EmployeeStatus.InMoving);
        SetPostState(EmployeePostState.OffWork);
        _isInBuild = false;
        HideEmployeeBubbles();
        Switch(EmployeeBehaviourType.OffWorkToPunch, path, _offWorkToPunchEnd);
    }

    /// <summary>Walks to the exit, where the figure goes away once its employee is no longer present.</summary>
    public void SwitchBehave_GoToEnd(Node? beginNote, bool isFromArchiveon)
    {
        _ = isFromArchiveon;
        var path = Route(beginNote ?? MyWayNoteRecently, Navigation?.EndTrs, "the exit");
        if (path == null)
        {
            return;
        }

        SetStatus(EmployeeStatus.InMoving);
        HideEmployeeBubbles();
        Switch(EmployeeBehaviourType.GotoEnd, path, _goToEndEnd);
    }

    /// <summary>Walks to a seat of a room drawn by the buildings and plays there.</summary>
    public void SwitchBehave_GoToPlay(Node? beginNote)
    {
        SetStatus(EmployeeStatus.InMoving);
        MyInteractionRoom = BuildingModule.GetRandomRoom();
        MyBuildId = BuildingModule.GetBuildIdByRoomType(MyInteractionRoom);
        var path = Route(beginNote ?? MyWayNoteRecently, Navigation?.GetBuildWayNoteById(MyBuildId, MyInteractionRoom), "the room");
        if (path == null)
        {
            return;
        }

        SetPostState(EmployeePostState.OffPost);
        _isInBuild = false;
        Switch(EmployeeBehaviourType.TakeRest, path, _onAtRoom ??= OnAtRoom);
    }

    /// <summary>Walks to the next slack-off point and slacks off there.</summary>
    public void SwitchBehave_SlackOff(Node? beginNote)
    {
        var path = Route(beginNote ?? MyWayNoteRecently, Navigation?.GetRandomFishPoint(), "the slack-off point");
        if (path == null)
        {
            return;
        }

        SetStatus(EmployeeStatus.InMoving);
        SetPostState(EmployeePostState.OffPost);
        _isInBuild = false;
        Switch(EmployeeBehaviourType.SlackOff, path, _onAtSlackOffPoint ??= OnAtSlackOffPoint);
    }

    /// <summary>Walks to a meeting seat (seat 32901 when none is given) for a meeting of <paramref name="meetingTime"/> real seconds.</summary>
    public void SwitchBehave_Meeting(Node? beginNote, int meetingBuildId, float meetingTime)
    {
        if (meetingBuildId == 0)
        {
            meetingBuildId = DefaultMeetingSeat;
        }

        var path = Route(beginNote ?? MyWayNoteRecently, Navigation?.GetBuildWayNoteById(meetingBuildId, WayPointRoomDefine.Room_Meeting), "the meeting");
        if (path == null)
        {
            return;
        }

        MeetingNeedTime = meetingTime;
        MyBuildId = meetingBuildId;
        EmployeeModule.RefreshEmployeeProperty(Id, EmployeePropertyDefine.CurBuildId, meetingBuildId, EmployeeDataStateDefine.CurrentData);
        SetStatus(EmployeeStatus.InMoving);
        SetPostState(EmployeePostState.OffPost);
        _isInBuild = false;
        Switch(EmployeeBehaviourType.Meeting, path, _onAtMeeting ??= OnAtMeeting);

        // Registered only once the figure is on its way, so the others never wait for an attendee that is not coming.
        World?.Meeting?.Register();
    }

    /// <summary>A plain walk at <paramref name="speed"/>; the caller decides whether its route was stored.</summary>
    public void GOGOGO(List<Vector3> pathNodes, float speed, Action? endCallBack)
    {
        Speed = speed;
        Node.SetActive(true);
        SwitchBehave_JustMove(pathNodes, endCallBack);
    }

    /// <summary>A plain walk.</summary>
    public void SwitchBehave_JustMove(List<Vector3> pathNodes, Action? endCallBack)
    {
        IsBehaviourStop = false;
        SetStatus(EmployeeStatus.InMoving);
        Switch(EmployeeBehaviourType.JustMove, pathNodes, endCallBack);
    }

    /// <summary>Makes the queue behaviour current without leaving the current one.</summary>
    public void LineupOnWork() => (BehaviourMgr as EmployeeBehaviourMgr)?.LineupOnWork();

    /// <summary>
    /// The walking points between two queue spots. The route is stored like every other, since the walk reports each
    /// waypoint it reaches by its index in the stored route: an unstored queue route made those reports read the
    /// previous, shorter route (warning "路点存储发生错误") and left the wrong waypoint as the figure's last one.
    /// </summary>
    public List<Vector3>? RouteAlongQueue(Node? begin, Node? target) => Route(begin, target, "the queue spot");

    private static Node? FirstOrNull(IReadOnlyList<Node>? nodes) => nodes is { Count: > 0 } ? nodes[0] : null;

    // Made while the floor loads, so the first walk of each kind in a game allocates nothing either.
    private void MakeArrivalCallbacks()
    {
        _onAtQueueTail = OnArriveAtQueueTail;
        _onBackAtSeat = OnBackAtSeat;
        _onAtRoom = OnAtRoom;
        _onAtSlackOffPoint = OnAtSlackOffPoint;
        _onAtMeeting = OnAtMeeting;
    }

    private void Switch(EmployeeBehaviourType type, List<Vector3> path, Action? callback) =>
        BehaviourMgr?.SwitchBehaveWithPathAndCallback(type, path, callback);

    // The kind the figure came from is the one it had when this walk back began.
    private void OnBackAtSeat()
    {
        if (_seatReturnFrom == EmployeeBehaviourType.TakeRest)
        {
            BehaviourModule.DispatchMsg(GameMessagePool.Get<InteractEndMessage>()?.Assemble(Id));
        }

        SetStatus(EmployeeStatus.Idle);
        SetPostState(EmployeePostState.InPost);
    }

    private void OnAtRoom() => SetStatus(EmployeeStatus.PlayInRoom);

    private void OnAtMeeting() => SetStatus(EmployeeStatus.Meeting);

    private void OnAtSlackOffPoint()
    {
        SetStatus(EmployeeStatus.SlackOff);
        World?.Dispatcher.DispatchMsg(GameMessagePool.Get<SlackOffStartedMessage>()?.Assemble(Id));
    }

    private void OnArriveAtQueueTail()
    {
        MyLineupId = MyLineupOrganizer?.Register(this) ?? 0;
        LineupOnWork();
    }

    /// <summary>
    /// The walking points of the shortest route. Without a target the switch is refused (logged) and the current
    /// behaviour goes on. Without a route the figure is placed at the target and walks a one-point path from there,
    /// so what happens on arrival (tickets, sign-ins, seats) still happens.
    /// </summary>
    private List<Vector3>? Route(Node? begin, Node? target, string what)
    {
        if (target == null)
        {
            LogModule.Error($"Employee {Id}: no waypoint for {what}; the current behaviour goes on");
            return null;
        }

        var list = begin == null ? null : Navigation?.FindWay(begin, target);
        if (list is not { Count: > 0 })
        {
            LogModule.Warning($"Employee {Id}: no route from {begin?.Name ?? "nowhere"} to {target.Name}; placed there");
            list = [target];
            Position = target.WorldPosition;
        }

        var offset = GameContext.Current?.Random.Range(-1f, 1f) ?? 0f;
        return WayPosGetRealWay(list, offset);
    }
}
