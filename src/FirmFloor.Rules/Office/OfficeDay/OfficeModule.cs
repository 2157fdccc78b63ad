using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Office.OfficeDay;

/// <summary>
/// Keeps the figures of the employees present on the floor and drives them through the working day: creates them,
/// starts them from the entrance each new day, ends their work, sends them on the behaviours decided for them,
/// walks fired employees out, and reports the salary bill when work ends.
/// </summary>
public sealed partial class OfficeModule : BaseModule
{
    /// <summary>The touch tag of a figure.</summary>
    public const string EmployeeTag = "Employee";

    private const string EmployeeRootPath = "[Employee]";
    private const int DefaultSpeed = 3;

    private readonly List<Employee> _employees = [];
    private Node? _trs;

    private static OfficeModule? Instance => GameContext.Get<OfficeModule>();

    /// <summary>The figures on the floor, in creation order; empty without the module.</summary>
    public static IReadOnlyList<Employee> Employees => Instance?._employees ?? [];

    /// <inheritdoc />
    public override void InitModule()
    {
        _employees.Clear();
        GameTimeModule.AddMsgListener<WorkBeginMessage>(WorkBegin);
        GameTimeModule.AddMsgListener<WorkEndMessage>(CheckWorkEnd);
        EmployeeModule.AddMsgListener<EmployeeHiredMessage>(OnEmployeeHired);
        EmployeeModule.AddMsgListener<EmployeeFiredMessage>(OnEmployeeFired);
        BehaviourModule.AddMsgListener<BehaviourEventMessage>(BehaviourEventTrigger);
        UIChannel.AddMsgListener<OneHourPassedMessage>(ShowAddHourlyProfit);
    }

    /// <summary>
    /// Scene set-up: finds "[Employee]" and creates a figure for every available employee. In the middle of a day
    /// each figure resumes what it was doing at the last pause; at the start of a day (before the first game
    /// minute) they all walk in from the entrance, since what was saved belongs to an earlier day. The figures set
    /// off in their first frame, once the rest of the scene (the waypoints among it) has been set up.
    /// </summary>
    public static void InitInGameScene()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        AgentWorldScene.InitInGameScene();
        module._trs = AgentWorld.Current?.FindNode?.Invoke(EmployeeRootPath);
        var records = EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData);
        LogModule.Debug("Employees in the roster: " + records.Count.ToString(CultureInfo.InvariantCulture));
        var isDayStart = GameTimeModule.GetTodayElapsedMinutes() <= GameTimeDefine.DayBeginTime;
        foreach (var record in records.Where(IsAvailableInOffice))
        {
            var agent = module.CreateEmployee(record.ID, record.GetPropertyValue<int>(EmployeePropertyDefine.FormId), null, restoreSaved: false);
            if (agent != null && !isDayStart)
            {
                agent.StartOnFirstFrame(agent.RestoreSavedBehaviour);
            }
        }

        if (isDayStart)
        {
            module.StartFromEntrances(deferred: true);
        }
    }

    /// <summary>True when the employee is not on sick leave and not fired.</summary>
    public static bool IsAvailableInOffice(EmployeeData? data)
    {
        if (data == null)
        {
            return false;
        }

        var onboarding = data.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState);
        return data.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) != EmployeePostState.SickLeave
            && onboarding != EmployeeOnboardingState.PendingFired
            && onboarding != EmployeeOnboardingState.Fired;
    }

    /// <summary>The first figure with the id, or null.</summary>
    public static Employee? GetEmployeeById(int id)
    {
        // Asked for every figure many times a frame: a plain walk, with no closure nor enumerator to allocate.
        if (Instance is not { } module)
        {
            return null;
        }

        var employees = module._employees;
        for (var i = 0; i < employees.Count; i++)
        {
            if (employees[i].Id == id)
            {
                return employees[i];
            }
        }

        return null;
    }

    /// <summary>The node name of the waypoint the figure passed last, or empty.</summary>
    public static string GetEmployeeWayNoteNameById(int id) => GetEmployeeById(id)?.MyWayNoteRecently?.Name ?? string.Empty;

    /// <summary>The figure's current behaviour kind; <see cref="EmployeeBehaviourType.None"/> without a figure.</summary>
    public static EmployeeBehaviourType GetCurEmployeeBehaviourTypeById(int id) =>
        GetEmployeeById(id)?.CurBehaviourType ?? EmployeeBehaviourType.None;

    /// <summary>What the save keeps of a figure (its last waypoint and behaviour), or null without a figure.</summary>
    public static (string WayPoint, EmployeeBehaviourType Behaviour)? GetFigureState(int id) =>
        GetEmployeeById(id) is { } figure ? (GetEmployeeWayNoteNameById(id), figure.CurBehaviourType) : null;

    /// <summary>A fired employee walks out and leaves the list; the cubicles are redrawn.</summary>
    public static void RemoveFiredEmployee(Employee agent)
    {
        FigureLineup.Leave(agent);
        agent.SwitchBehave_GoToEnd(null, false);
        Instance?._employees.Remove(agent);
        CubicleModule.FlushDisplay();
    }

    /// <summary>
    /// Creates an employee's figure under "[Employee]". With a record (a hire during the day) it goes straight from
    /// its cubicle's waypoint to its seat; otherwise it resumes what was saved (<paramref name="restoreSaved"/>) or
    /// waits to be started from the entrance.
    /// </summary>
    public Employee? CreateEmployee(int employeeId, int formId, EmployeeData? employeeData, bool restoreSaved = true)
    {
        var prefabName = FormConfig.GetDataByKey(formId)?.PrefabName ?? string.Empty;
        if (_trs == null || _trs.IsDestroyed)
        {
            LogModule.Error("实例化失败！" + prefabName);
            return null;
        }

        var node = FigureFactory.Create(_trs, prefabName, AgentWorld.Current);
        node.LocalScale = System.Numerics.Vector2.One;
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.Name = EmployeeTag + employeeId.ToString(CultureInfo.InvariantCulture);
        node.Tag = EmployeeTag;
        var agent = node.AddComponent<Employee>();
        var speed = GlobalConfig.GetDataByKey("moveSpeed")?.Goobal_num ?? DefaultSpeed;
        agent.Init(employeeId, speed, restoreSaved && employeeData == null);
        agent.SetAnimatorController(AnimatorControllerType.Idle);
        _employees.Add(agent);
        if (employeeData != null)
        {
            var cubicle = employeeData.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID);
            var seat = AgentWorld.Current?.Navigation?.GetBuildWayNoteById(cubicle, WayPointRoomDefine.Area_A);
            if (seat != null)
            {
                agent.Position = seat.WorldPosition;
            }

            agent.SwitchBehave_BackToWorkSeat(seat);
        }

        return agent;
    }
}
