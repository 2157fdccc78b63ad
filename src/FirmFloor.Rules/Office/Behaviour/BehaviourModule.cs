using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Containers;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Random;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Behaviour;

/// <summary>
/// Decides, minute by minute of game time, when employees slack off, visit rooms and meet, and once a day who falls
/// ill or recovers.
/// </summary>
public sealed class BehaviourModule : MessagingModule<BehaviourModule>
{
    /// <summary>The first meeting seat; attendees take the seats from here on.</summary>
    public const int FirstMeetingSeat = 32900;

    /// <summary>The most attendees of one meeting.</summary>
    public const int MaxMeetingAttendees = 9;

    private readonly Map<int, BehaviourDataContainer> _behaviourDatas = new();
    private readonly List<MapItem<int, BehaviourDataContainer>> _ticking = [];
    private readonly List<EmployeeData> _meetingCandidates = [];
    private int _meetingCount;
    private bool _isMeetingHelding;

    private static BehaviourModule? Instance => GameContext.Get<BehaviourModule>();

    /// <summary>Whether a meeting is under way.</summary>
    public static bool IsMeetingHelding => Instance?._isMeetingHelding ?? false;

    /// <summary>Meetings counted today (read from the archive; nothing counts them up).</summary>
    public static int MeetingCount => Instance?._meetingCount ?? 0;

    /// <inheritdoc />
    public override void InitModule()
    {
        _behaviourDatas.Clear();
        UIChannel.AddMsgListener<FlushTimeMessage>(OnGameTimeTick);
        EmployeeModule.AddMsgListener<EmployeeHiredMessage>(OnNewRecruit);
        EmployeeModule.AddMsgListener<EmployeeFiredMessage>(OnCruitFired);
        MeetingModule.AddMsgListener<MeetingEndMessage>(OnMeetingEnd);
        Dispatcher.AddMsgListener<InteractEndMessage>(OnInteractedEnd);
    }

    /// <summary>Scene set-up: a plan for every employee; the day's meeting state from the archive.</summary>
    public static void InitInScene()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module.InitBehaviour();
        module._meetingCount = ArchiveModule.Get(ArchiveCatalogueDefine.MeetingCountToday + GameTimeModule.GetElapsedDays(), 0);
        module._isMeetingHelding = ArchiveModule.Get(ArchiveCatalogueDefine.MeetingIsHeld, false);
    }

    /// <summary>The plan of an employee, or null.</summary>
    public static BehaviourDataContainer? GetContainer(int employeeID) => Instance?._behaviourDatas.GetDataByKey(employeeID);

    /// <summary>Makes a new plan for an employee.</summary>
    public static void InitNewBehaviourData(int id)
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        var container = new BehaviourDataContainer();
        container.SetID(id);
        container.InitContainer();
        module._behaviourDatas.Remove(id);
        module._behaviourDatas.Add(id, container);
    }

    /// <summary>A hired employee gets a plan.</summary>
    public static void OnNewRecruit(EmployeeHiredMessage msg) => InitNewBehaviourData(msg.EmployeeID);

    /// <summary>A fired employee loses its plan.</summary>
    public static void OnCruitFired(EmployeeFiredMessage msg) => Instance?._behaviourDatas.Remove(msg.EmployeeID);

    /// <summary>The meeting is over; another may be called.</summary>
    public static void OnMeetingEnd(MeetingEndMessage msg)
    {
        if (Instance is { } module)
        {
            module._isMeetingHelding = false;
        }
    }

    /// <summary>An employee back at its seat plans its next room visit.</summary>
    public static void OnInteractedEnd(InteractEndMessage msg)
    {
        if (msg.EmployeeID != 0 && GetContainer(msg.EmployeeID) is { } container)
        {
            container.RefreshInteractableBehaviour();
        }
    }

    /// <summary>Every game minute: a meeting check at each full hour from 10:00, then every plan.</summary>
    public static void OnGameTimeTick(FlushTimeMessage msg)
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        if (msg.Mins % 60 == 0 && msg.Mins >= BehaviourDataContainer.EarliestPlanMinute)
        {
            module.MeetingCheck();
        }

        // A plan may hire or fire while it runs; the copy is reused so a minute allocates nothing.
        module._ticking.Clear();
        module._ticking.AddRange(module._behaviourDatas.GetList());
        foreach (var item in module._ticking)
        {
            item.Data.UpdateContainer();
        }

        module._ticking.Clear();
    }

    /// <summary>
    /// The working day is over. The archive written at the settlement opens on the next day, so the day's meeting
    /// must not travel with it: a game closed during the settlement would otherwise hold no meeting the next day.
    /// </summary>
    public static void EndDay() => ArchiveModule.Set(ArchiveCatalogueDefine.MeetingIsHeld, false);

    /// <summary>The new day: no meeting under way, and every plan made afresh.</summary>
    public static void BeginNewDay()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        module._meetingCount = 0;
        module._isMeetingHelding = false;
        ArchiveModule.Set(ArchiveCatalogueDefine.MeetingIsHeld, false);
        foreach (var item in module._behaviourDatas.GetList())
        {
            item.Data.RefreshAll();
        }
    }

    /// <summary>
    /// The daily sickness check: an employee on sick leave counts a day down and regains health, and recovers when
    /// its leave ends; a healthy one may fall ill by its health band's chance.
    /// </summary>
    public static void SickLeaveCheck(int employeeID)
    {
        const EmployeeDataStateDefine state = EmployeeDataStateDefine.CurrentData;
        var employee = EmployeeModule.GetEmployeeData(employeeID, state);
        if (employee == null)
        {
            return;
        }

        if (employee.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) == EmployeePostState.SickLeave)
        {
            var n = employee.GetPropertyValue<int>(EmployeePropertyDefine.SickLeaveTime);
            if (n >= 2)
            {
                n -= 1;
            }
            else
            {
                EmployeeModule.RefreshEmployeeProperty(employeeID, EmployeePropertyDefine.PostState, EmployeePostState.OffWork, state);
                n = 0;
            }

            EmployeeModule.ModifyEmployeeProperty(employeeID, EmployeePropertyDefine.Health, Global("healthyAdd"), state);
            EmployeeModule.RefreshEmployeeProperty(employeeID, EmployeePropertyDefine.SickLeaveTime, n, state);
            return;
        }

        var row = EmployeeModule.GetHealthTemplateByHSEValue(employee.GetPropertyValue<int>(EmployeePropertyDefine.Health));
        if (row == null || row.SickPro <= 0 || row.SickPro < RandomRange.Range(0, 100))
        {
            return;
        }

        EmployeeModule.RefreshEmployeeProperty(employeeID, EmployeePropertyDefine.PostState, EmployeePostState.SickLeave, state);
        if (row.SickDayRange is not { } days)
        {
            LogModule.Error("SickDay has wrong config In HealthTemplate ,ID  :" + row.Key);
            return;
        }

        EmployeeModule.RefreshEmployeeProperty(employeeID, EmployeePropertyDefine.SickLeaveTime, days.Draw(), state);
    }

    private static int Global(string key) => GlobalConfig.GetDataByKey(key)?.Goobal_num ?? 0;

    private void InitBehaviour()
    {
        _behaviourDatas.Clear();
        foreach (var id in EmployeeModule.GetEmployeeIds(EmployeeDataStateDefine.CurrentData))
        {
            InitNewBehaviourData(id);
        }
    }

    private void MeetingCheck()
    {
        if (_isMeetingHelding)
        {
            return;
        }

        // The table walked in its order into a reused list: the check runs through the working day.
        var candidates = _meetingCandidates;
        candidates.Clear();
        var records = EmployeeModule.CountEmployees(EmployeeDataStateDefine.CurrentData);
        for (var index = 0; index < records; index++)
        {
            if (EmployeeModule.GetEmployeeAt(EmployeeDataStateDefine.CurrentData, index) is { } e
                && e.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState) == EmployeeOnboardingState.Hired
                && e.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) == EmployeePostState.InPost
                && e.GetPropertyValue<int>(EmployeePropertyDefine.MeetingTime) <= 1)
            {
                candidates.Add(e);
            }
        }

        if (candidates.Count < 2 || Global("meetingProbability") < RandomRange.Range(0, 100))
        {
            return;
        }

        var hours = RandomRange.Range(Global("meetingTimes_min"), Global("meetingTimes_max"));
        var attendees = RandomRange.Range(2, Math.Min(candidates.Count, MaxMeetingAttendees) + 1);
        for (var i = 0; i < attendees; i++)
        {
            var pick = RandomRange.Range(0, candidates.Count);
            var employee = candidates[pick];
            candidates.RemoveAt(pick);
            if (GetContainer(employee.ID) is { } container)
            {
                container.RefreshMeetingBehaviour(true, FirstMeetingSeat + i, hours * 60);
                EmployeeModule.ModifyEmployeeProperty(employee.ID, EmployeePropertyDefine.MeetingTime, 1, EmployeeDataStateDefine.CurrentData);
            }
        }

        candidates.Clear();
        _isMeetingHelding = true;
        ArchiveModule.Set(ArchiveCatalogueDefine.MeetingIsHeld, true);
    }
}
