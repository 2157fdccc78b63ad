using System.Globalization;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Office.OfficeDay;

/// <summary>The office's reactions to the day's events.</summary>
public sealed partial class OfficeModule
{
    /// <summary>
    /// The next day: figures for employees who became present, none for those who are gone, and every figure
    /// walks in from its side's entrance.
    /// </summary>
    public static void BeginNewDay()
    {
        var module = Instance;
        if (module == null)
        {
            return;
        }

        foreach (var record in EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData))
        {
            if (GetEmployeeById(record.ID) == null && IsAvailableInOffice(record))
            {
                module.CreateEmployee(record.ID, record.GetPropertyValue<int>(EmployeePropertyDefine.FormId), null, restoreSaved: false);
                LogModule.Debug("新增了一个:" + record.ID.ToString(CultureInfo.InvariantCulture));
            }
        }

        for (var i = module._employees.Count - 1; i >= 0; i--)
        {
            var agent = module._employees[i];
            if (!IsAvailableInOffice(EmployeeModule.GetEmployeeData(agent.Id, EmployeeDataStateDefine.CurrentData)))
            {
                module._employees.RemoveAt(i);
                LogModule.Debug("移除了一个:" + agent.Id.ToString(CultureInfo.InvariantCulture));
                if (!agent.Node.IsDestroyed)
                {
                    agent.Node.Destroy();
                }
            }
        }

        // Fresh queues: a ticket left by a figure sent home from the queue yesterday must not hold up today's line.
        LineupModule.BeginNewDay();
        module.StartFromEntrances();
    }

    /// <summary>Work begins for every figure.</summary>
    public static void WorkBegin(WorkBeginMessage msg)
    {
        foreach (var agent in Employees)
        {
            agent.BeginWork();
        }
    }

    /// <summary>
    /// Work is over: every figure punches out and leaves (whatever its own hours; the day ends when the longest
    /// hours are over, and a hire during the day may have longer ones), the focus feature ends its day and the
    /// salary bill is announced.
    /// </summary>
    public static void CheckWorkEnd(WorkEndMessage msg)
    {
        foreach (var agent in Employees.ToList())
        {
            FigureLineup.Leave(agent);
            agent.SwitchBehave_EndWork(null);
        }

        AgentWorld.DispatchMsg(GameMessagePool.Get<WorkDayEndedMessage>());
        UIChannel.DispatchMsg(GameMessagePool.Get<SalaryPaymentMessage>()?.Assemble(EmployeeModule.GetAllEmployeeDailySalary()));
    }

    /// <summary>A hire during the day gets its figure at once, which walks straight to its seat.</summary>
    public static void OnEmployeeHired(EmployeeHiredMessage msg)
    {
        var module = Instance;
        if (module == null || EmployeeModule.GetEmployeeData(msg.EmployeeID, EmployeeDataStateDefine.CurrentData) is not { } record
            || record.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID) == 0)
        {
            return;
        }

        if (GetEmployeeById(record.ID) is { } existing)
        {
            existing.SwitchBehave_BackToWorkSeat(null);
            return;
        }

        module.CreateEmployee(record.ID, record.GetPropertyValue<int>(EmployeePropertyDefine.FormId), record);
    }

    /// <summary>A fired employee walks out, unless it is queueing at the punch clock: then it leaves at the next day.</summary>
    public static void OnEmployeeFired(EmployeeFiredMessage msg)
    {
        if (GetEmployeeById(msg.EmployeeID) is not { } agent)
        {
            return;
        }

        if (agent.CurBehaviourType is EmployeeBehaviourType.OnWorkToPunch or EmployeeBehaviourType.LineupToPunchOnWork
            or EmployeeBehaviourType.JustMove)
        {
            LogModule.Error("排队中");
            return;
        }

        RemoveFiredEmployee(agent);
    }

    /// <summary>Sends a hired employee's figure to slack off, to a meeting or to a room, as the behaviours decided.</summary>
    public static void BehaviourEventTrigger(BehaviourEventMessage msg)
    {
        var record = EmployeeModule.GetEmployeeData(msg.EmployeeID, EmployeeDataStateDefine.CurrentData);
        if (record?.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState) != EmployeeOnboardingState.Hired)
        {
            return;
        }

        if (GetEmployeeById(msg.EmployeeID) is not { } agent)
        {
            LogModule.Debug($"真的栓q，这个人没在办公室{msg.EmployeeID}");
            return;
        }

        switch (msg.Behaviour)
        {
            case BehaviourDefine.SlackOff:
                agent.SwitchBehave_SlackOff(null);
                break;
            case BehaviourDefine.Meeting:
                agent.SwitchBehave_Meeting(null, msg.OptionalID, GameTimeModule.GetRealTimeByGameTime(msg.OptionalValue));
                break;
            case BehaviourDefine.GoInteractableBuilding:
                agent.SwitchBehave_GoToPlay(null);
                break;
        }
    }

    /// <summary>Every figure shows its hourly-profit bubble.</summary>
    public static void ShowAddHourlyProfit(OneHourPassedMessage msg)
    {
        // Indexed: an interface's enumerator would be an allocation every hour.
        var employees = Employees;
        for (var i = 0; i < employees.Count; i++)
        {
            employees[i].ShowAddHourlyProfitBubble();
        }
    }

    // The spawn points are taken in turn by one counter shared by both sides; with more figures than points the
    // counter wraps round, so figures share points instead of missing one.
    private void StartFromEntrances(bool deferred = false)
    {
        var counter = 0;
        foreach (var agent in _employees.ToList())
        {
            var index = counter++;
            if (deferred)
            {
                agent.StartOnFirstFrame(() => StartFromEntrance(agent, index));
            }
            else
            {
                StartFromEntrance(agent, index);
            }
        }
    }

    private static void StartFromEntrance(Employee agent, int index)
    {
        var born = AgentWorld.Current?.Navigation?.GetBornNotes(agent.IsMyCubicleIsLeftSignGroup);
        agent.SwitchBehave_StartFromOrigin(born is { Count: > 0 } ? born[index % born.Count] : null);
    }
}
