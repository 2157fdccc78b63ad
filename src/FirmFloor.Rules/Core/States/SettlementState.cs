using System.Collections;
using FirmFloor.Game.Agents.Queue;
using FirmFloor.Game.Core.Logging;
using FirmFloor.Game.Core.Scheduling;
using FirmFloor.Game.Office.Behaviour;
using FirmFloor.Game.Office.Clock;
using FirmFloor.Game.Office.Currency;
using FirmFloor.Game.Office.Employees;
using FirmFloor.Game.Office.OfficeDay;
using FirmFloor.Game.Persistence;

namespace FirmFloor.Game.Core.States;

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
        GameTimeModule.DayPassed();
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
