using System.Collections;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Rules.Persistence;
using FirmFloor.Rules.Office.History;

namespace FirmFloor.Rules.Core.States;

/// <summary>A working day has ended: it is settled and archived, and the settlement screen opens two seconds later.</summary>
public sealed class SettlementState : BaseGameState
{
    private RoutineHandle? _display;

    /// <inheritdoc />
    public override void OnEnter(IState lastState)
    {
        OnEnterState("SettlementState");
        RunAll(GameContext.Get<GameStateSteps>()?.SettlementEnter);
        FirmModule.ProcessDailySettlement();
        FirmHistoryModule.RecordDay();
        GameTimeModule.DayPassed();
        BehaviourModule.EndDay();
        ArchiveModule.WriteToDisk();
        GameTimeModule.ChangeRunningStatus(false);
        _display = CoroutineScript.Run(Display());
    }

    /// <inheritdoc />
    public override void OnLeave(IState nextState)
    {
        OnLeaveState("SettlementState");

        // A settlement left within its first two seconds must not open its screen over the next day.
        CoroutineScript.Stop(_display);
        _display = null;
        var steps = GameContext.Get<GameStateSteps>();
        EmployeeModule.EmployeeBeginNewDay();
        GameTimeModule.BeginNewDay();
        OfficeModule.BeginNewDay();
        BehaviourModule.BeginNewDay();
        MeetingModule.ResetData();
        GameTimeModule.ChangeRunningStatus(true);
        RunAll(steps?.SettlementLeave);
        LogModule.Debug("Leave SettlementState State");
    }

    private static IEnumerator Display()
    {
        yield return new WaitForSeconds(2f);
        RunAll(GameContext.Get<GameStateSteps>()?.SettlementDisplay);
    }
}
