using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>
/// The figure of one employee on the floor. It reports what it is doing into the employee's record (status and
/// post state) and is sent somewhere through its <c>SwitchBehave_*</c> operations.
/// </summary>
public sealed partial class Employee : Entity
{
    private const string GymRunClip = "run";

    private EmployeeData? _myEmployeeData;
    private Action? _onFirstFrame;
    private int _myCubicleID = -1;
    private List<Node>? _wayPosNotesCache;
    private bool _isInBuild;

    /// <summary>The employee's current record, or null when it has gone.</summary>
    public EmployeeData? MyEmployeeData =>
        EmployeeModule.GetEmployeeData(Id, EmployeeDataStateDefine.CurrentData) ?? _myEmployeeData;

    /// <summary>The waypoint the figure last headed for; start of the next route when none is given.</summary>
    public Node? MyWayNoteRecently { get; set; }

    /// <summary>The kind of the last switch.</summary>
    public EmployeeBehaviourType CurBehaviourType { get; set; }

    /// <summary>Ticket number in the punch-in queue.</summary>
    public int MyLineupId { get; set; }

    /// <summary>Real seconds the current meeting lasts.</summary>
    public float MeetingNeedTime { get; set; }

    /// <summary>Seat id in the room or meeting room being used.</summary>
    public int MyBuildId { get; set; }

    /// <summary>The room kind being used.</summary>
    public WayPointRoomDefine MyInteractionRoom { get; set; }

    /// <summary>True while the figure sits at its cubicle's work position.</summary>
    public bool IsInBuild => _isInBuild;

    /// <summary>The waypoints of the route last computed through the figure.</summary>
    public IReadOnlyList<Node> WayPosNotesCache => _wayPosNotesCache ?? [];

    /// <summary>The cubicle id, read from the record on first use.</summary>
    public int MyCubicleID
    {
        get
        {
            if (_myCubicleID < 0)
            {
                _myCubicleID = MyEmployeeData?.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID) ?? 0;
            }

            return _myCubicleID;
        }
    }

    /// <summary>True when the cubicle belongs to the left punch clock.</summary>
    public bool IsMyCubicleIsLeftSignGroup => MyCubicleID != 0 && BuildConfig.GetDataByKey(MyCubicleID)?.SignGroup == 1;

    /// <summary>The punch-in queue of the figure's side.</summary>
    public ILineupOrganizer? MyLineupOrganizer => World?.Lineup?.Invoke(MyCubicleID);

    /// <summary>True when the current behaviour walks and has arrived.</summary>
    public bool BehaviourIsArrive => BehaviourMgr is EmployeeBehaviourMgr { IsBehaviourArrive: true };

    /// <summary>The current behaviour, or null.</summary>
    public IBehaviour? CurrentBehaviour => BehaviourMgr?.CurrentBehaviour;

    /// <inheritdoc />
    protected override int FormId => MyEmployeeData?.GetPropertyValue<int>(EmployeePropertyDefine.FormId) ?? 0;

    private static AgentWorld? World => AgentWorld.Current;

    private IWayNavigation? Navigation => World?.Navigation;

    /// <summary>
    /// Initialises the figure once its node exists. With <paramref name="restoreSaved"/> it resumes the waypoint
    /// and behaviour saved at the last pause; without, it waits to be started from the entrance.
    /// </summary>
    public void Init(int id, float speed, bool restoreSaved = true)
    {
        Id = id;
        Speed = speed;
        _myEmployeeData = EmployeeModule.GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        FindAnimator();
        MyHudTrs = Node.FindChild("speakbubble01");
        MyMoneyHudTrs = Node.FindChild("moneybubble01");
        BehaviourMgr ??= new EmployeeBehaviourMgr(this);
        MakeArrivalCallbacks();
        ResetData();
        SetAnimatorController(AnimatorControllerType.Idle);
        if (restoreSaved)
        {
            RestoreSavedBehaviour();
        }
    }

    /// <summary>
    /// Runs <paramref name="start"/> in the figure's first frame: figures made while the scene is being set up
    /// start walking once every part of the floor (the waypoints among them) is ready.
    /// </summary>
    public void StartOnFirstFrame(Action start) => _onFirstFrame = start;

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        if (_onFirstFrame is { } start)
        {
            _onFirstFrame = null;
            start();
        }

        base.Update(deltaSeconds);
    }

    /// <inheritdoc />
    public override void ResetData() => _isInBuild = false;

    /// <inheritdoc />
    public override void SetAnimatorCtrIfPlay() => PlayClip(GymRunClip);

    /// <inheritdoc />
    public override void SetWayPosNote(int index)
    {
        if (_wayPosNotesCache != null && index < _wayPosNotesCache.Count)
        {
            MyWayNoteRecently = _wayPosNotesCache[index];
        }
        else
        {
            LogModule.Warning("路点存储发生错误 ");
        }
    }

    /// <summary>Stores the route and returns its walking points.</summary>
    public List<Vector3> WayPosGetRealWay(IReadOnlyList<Node> list, float offset)
    {
        if (!ReferenceEquals(list, _wayPosNotesCache))
        {
            // Room for the floor's longest route from the start, so a longer walk later copies no array.
            _wayPosNotesCache ??= new List<Node>(Math.Max(list.Count, IWayNavigation.RouteCapacity));
            _wayPosNotesCache.Clear();
            _wayPosNotesCache.AddRange(list);
        }

        return Navigation?.WayPosGetRealWay(list, offset) ?? [];
    }

    /// <summary>Sits down at the cubicle's work position, once per visit.</summary>
    public void EnterBuild()
    {
        if (_isInBuild)
        {
            return;
        }

        _isInBuild = true;
        PlaceAtWorkPosition(MyCubicleID, WayPointRoomDefine.Area_A);
        PlaySmokeEffect();
    }

    /// <summary>Leaves the cubicle's work position.</summary>
    public void LeaveBuild() => _isInBuild = false;

    /// <summary>Work begins; the figure needs nothing more.</summary>
    public void BeginWork()
    {
    }

    /// <summary>Per-frame work; the figure needs nothing more.</summary>
    public void DoWorking(float deltaTime)
    {
    }

    /// <summary>Moves the figure to the work position of a cubicle or room seat.</summary>
    public void PlaceAtWorkPosition(int buildId, WayPointRoomDefine roomType)
    {
        if (Navigation is { } navigation)
        {
            Position = navigation.GetEmployeePostionByBuildId(buildId, roomType);
        }
    }

    /// <summary>Plays the smoke effect where the figure stands.</summary>
    public void PlaySmokeEffect() => World?.Dispatcher.DispatchMsg(GameMessagePool.Get<FigureSmokeMessage>()?.Assemble(Position));

    /// <inheritdoc />
    protected override IReadOnlyList<int> WorkAnimation()
    {
        var favor = MyEmployeeData?.GetPropertyValue<int>(EmployeePropertyDefine.Favorability) ?? 0;
        return EmployeeModule.GetMoodTemplateByFavor(favor)?.WorkClips ?? [];
    }

    private void SetStatus(EmployeeStatus status) =>
        MyEmployeeData?.RefreshPropertyValue(EmployeePropertyDefine.CurrentStatus, status);

    private void SetPostState(EmployeePostState state) =>
        MyEmployeeData?.RefreshPropertyValue(EmployeePropertyDefine.PostState, state);

    /// <summary>Resumes the waypoint and behaviour saved in the record at the last pause.</summary>
    public void RestoreSavedBehaviour()
    {
        var record = MyEmployeeData;
        CurBehaviourType = record?.GetPropertyValue<EmployeeBehaviourType>(EmployeePropertyDefine.BehaviourType) ?? EmployeeBehaviourType.None;
        var wayPoint = record?.GetPropertyValue<string>(EmployeePropertyDefine.WayPoint);
        MyWayNoteRecently = string.IsNullOrEmpty(wayPoint) ? null : Navigation?.FindWayNoteByName(wayPoint);
        if (MyWayNoteRecently == null)
        {
            SwitchBehave_StartFromOrigin(null);
            return;
        }

        Position = MyWayNoteRecently.WorldPosition;
        switch (CurBehaviourType)
        {
            case EmployeeBehaviourType.OnWorkToPunch or EmployeeBehaviourType.JustMove:
                var seat = Navigation?.GetBuildWayNoteById(MyCubicleID, WayPointRoomDefine.Area_A);
                if (seat != null)
                {
                    Position = seat.WorldPosition;
                }

                SwitchBehave_BackToWorkSeat(seat);
                break;
            case EmployeeBehaviourType.BackToWorkSeat:
                SwitchBehave_BackToWorkSeat(MyWayNoteRecently);
                break;
            case EmployeeBehaviourType.GotoEnd:
                SwitchBehave_StartFromOrigin(null);
                break;
            case EmployeeBehaviourType.TakeRest:
                SwitchBehave_GoToPlay(MyWayNoteRecently);
                break;
            case EmployeeBehaviourType.SlackOff:
                SwitchBehave_SlackOff(MyWayNoteRecently);
                break;
            case EmployeeBehaviourType.Meeting:
                var meetingBuildId = record?.GetPropertyValue<int>(EmployeePropertyDefine.CurBuildId) ?? 0;
                SwitchBehave_Meeting(MyWayNoteRecently, meetingBuildId, 10);
                break;
            case EmployeeBehaviourType.OffWorkToPunch:
                SwitchBehave_EndWork(MyWayNoteRecently);
                break;
        }
    }
}
