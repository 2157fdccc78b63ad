using System.Collections;
using FirmFloor.Game.Core.Logging;
using FirmFloor.Game.Core.Scheduling;

namespace FirmFloor.Game.Core.States;

/// <summary>A working day has ended: it is settled and archived, and the settlement screen opens two seconds later.</summary>
public sealed class SettlementState : BaseGameState
{
    private RoutineHandle? _display;

    /// <inheritdoc />
    public override void OnEnter(IState lastState)
    {
        OnEnterState("SettlementState");
        var steps = GameContext.Get<GameStateSteps>();
        if (steps != null)
        {
            RunAll(steps.SettlementEnter);
        }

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
        if (steps != null)
        {
            RunAll(steps.SettlementLeave);
        }

        LogModule.Debug("Leave SettlementState State");
    }

    private static IEnumerator Display()
    {
        yield return new WaitForSeconds(2f);
        var steps = GameContext.Get<GameStateSteps>();
        if (steps != null)
        {
            RunAll(steps.SettlementDisplay);
        }
    }
}
