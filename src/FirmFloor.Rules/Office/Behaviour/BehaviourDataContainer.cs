using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Containers;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Office.Behaviour;

/// <summary>The plan of one employee: its next slack-off, its next room visit and its meeting call.</summary>
public sealed class BehaviourDataContainer
{
    /// <summary>No plan falls before 10:00.</summary>
    public const int EarliestPlanMinute = 600;

    private readonly Map<BehaviourDefine, BehaviourData> _behaviourDatas = new();
    private int _employeeID;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>The planned behaviour, or null.</summary>
    public BehaviourData? GetData(BehaviourDefine behaviour) => _behaviourDatas.GetDataByKey(behaviour);

    /// <summary>Sets the employee.</summary>
    public void SetID(int id) => _employeeID = id;

    /// <summary>Creates the three plans and makes the first room visit and slack-off plans.</summary>
    public void InitContainer()
    {
        _behaviourDatas.Clear();
        _behaviourDatas.Add(BehaviourDefine.SlackOff, new BehaviourData(BehaviourDefine.SlackOff));
        _behaviourDatas.Add(BehaviourDefine.Meeting, new BehaviourData(BehaviourDefine.Meeting) { IsTriggered = false });
        _behaviourDatas.Add(BehaviourDefine.GoInteractableBuilding, new BehaviourData(BehaviourDefine.GoInteractableBuilding));
        RefreshAll();
    }

    /// <summary>Re-plans the room visit and the slack-off.</summary>
    public void RefreshAll()
    {
        RefreshInteractableBehaviour();
        RefreshSlackOffBehaviour();
    }

    /// <summary>Checks the due plans at the current clock minute: the slack-off first, then the room visit.</summary>
    public void UpdateContainer()
    {
        var t = GameTimeModule.GetTodayElapsedMinutes();

        // Indexed: this runs for every employee every frame, and an interface's enumerator is an allocation.
        var items = _behaviourDatas.GetList();
        for (var i = 0; i < items.Count; i++)
        {
            switch (items[i].Key)
            {
                case BehaviourDefine.SlackOff:
                    CheckSlackOffTrigger(t);
                    break;
                case BehaviourDefine.GoInteractableBuilding:
                    CheckInteractableBehaviour(t);
                    break;
            }
        }
    }

    /// <summary>Plans the next slack-off by the employee's mood band.</summary>
    public void RefreshSlackOffBehaviour()
    {
        var data = GetData(BehaviourDefine.SlackOff);
        var employee = Employee;
        if (data == null || employee == null)
        {
            return;
        }

        var row = EmployeeModule.GetMoodTemplateByFavor(employee.GetPropertyValue<int>(EmployeePropertyDefine.Favorability));
        data.IsTriggered = (row?.NegativePro ?? 0) >= RandomRange.Range(0, 100);
        var d = RandomRange.Range(Global("negativeTimes_min"), Global("negativeTimes_max"));
        data.StartTime = d + data.Interval + BaseMinute();
        data.Interval = row?.IntervalTime ?? 0;
    }

    /// <summary>A due slack-off happens when planned and the employee is at its seat; then the next one is planned.</summary>
    public void CheckSlackOffTrigger(int t)
    {
        var data = GetData(BehaviourDefine.SlackOff);
        var employee = Employee;
        if (data == null || employee == null || t < data.StartTime)
        {
            return;
        }

        if (employee.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) != EmployeePostState.InPost)
        {
            data.Interval = 0;
        }
        else if (data.IsTriggered)
        {
            Send(BehaviourDefine.SlackOff, 0, 0);
        }

        RefreshSlackOffBehaviour();
    }

    /// <summary>Plans the next room visit.</summary>
    public void RefreshInteractableBehaviour()
    {
        var data = GetData(BehaviourDefine.GoInteractableBuilding);
        if (data == null)
        {
            return;
        }

        data.IsTriggered = Global("buildEvent_pro") >= RandomRange.Range(0, 100);
        var d = RandomRange.Range(Global("buildTimes_min"), Global("buildTimes_max"));
        data.StartTime = d + data.Interval + BaseMinute();
        data.Interval = d;
    }

    /// <summary>
    /// A due room visit sends the employee to a building drawn from its use-building weights. The next visit is
    /// planned when the employee is back at its seat.
    /// </summary>
    public void CheckInteractableBehaviour(int t)
    {
        var data = GetData(BehaviourDefine.GoInteractableBuilding);
        var employee = Employee;
        if (data == null || employee == null || t < data.StartTime)
        {
            return;
        }

        if (employee.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) != EmployeePostState.InPost || !data.IsTriggered)
        {
            RefreshInteractableBehaviour();
            return;
        }

        var row = UseBuildConfig.GetDataByKey(employee.GetPropertyValue<int>(EmployeePropertyDefine.UseBuildWeight));
        if (row == null)
        {
            LogModule.Error("UseBuildConfig ERROR");
            return;
        }

        if (!row.BuildWeights.TryDrawOne(out var building))
        {
            return;
        }

        Send(BehaviourDefine.GoInteractableBuilding, building, 0);
    }

    /// <summary>Calls the employee to a meeting at seat <paramref name="id"/> for <paramref name="duration"/> game minutes, at once.</summary>
    public void RefreshMeetingBehaviour(bool isTrigger, int id, int duration)
    {
        var data = GetData(BehaviourDefine.Meeting);
        if (data == null)
        {
            return;
        }

        data.StartTime = 0;
        data.Interval = duration;
        data.IsTriggered = isTrigger;
        data.OptionalID = id;
        CheckMeetingBehaviour(GameTimeModule.GetTodayElapsedMinutes());
    }

    /// <summary>Sends a triggered meeting call.</summary>
    public void CheckMeetingBehaviour(int t)
    {
        var data = GetData(BehaviourDefine.Meeting);
        if (data == null || Employee == null || !data.IsTriggered || t < data.StartTime)
        {
            return;
        }

        Send(BehaviourDefine.Meeting, data.OptionalID, data.Interval);
    }

    private EmployeeData? Employee => EmployeeModule.GetEmployeeData(_employeeID, EmployeeDataStateDefine.CurrentData);

    private static int BaseMinute() => Math.Max(GameTimeModule.GetTodayElapsedMinutes(), EarliestPlanMinute);

    private static int Global(string key) => GlobalConfig.GetDataByKey(key)?.Goobal_num ?? 0;

    private void Send(BehaviourDefine behaviour, int optionalID, int optionalValue) =>
        BehaviourModule.DispatchMsg(GameMessagePool.Get<BehaviourEventMessage>()?.Assemble(_employeeID, behaviour, optionalID, optionalValue));
}
