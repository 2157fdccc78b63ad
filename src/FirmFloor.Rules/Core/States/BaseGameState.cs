using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Core.States;

/// <summary>A game state, announcing its entry and exit on the state module's dispatcher.</summary>
public abstract class BaseGameState : GameMessageDispatcher, IState
{
    /// <inheritdoc />
    public abstract void OnEnter(IState lastState);

    /// <inheritdoc />
    public abstract void OnLeave(IState nextState);

    /// <summary>Sends the entry message for <paramref name="name"/>.</summary>
    protected static void OnEnterState(string name)
    {
        var msg = GameMessagePool.Get<GameStateEnterMessage>();
        if (msg != null)
        {
            msg.EnterStateName = name;
            GameStateModule.DispatchMsg(msg);
        }
    }

    /// <summary>Sends the exit message for <paramref name="name"/>.</summary>
    protected static void OnLeaveState(string name)
    {
        var msg = GameMessagePool.Get<GameStateLeaveGameMessage>();
        if (msg != null)
        {
            msg.LeaveStateName = name;
            GameStateModule.DispatchMsg(msg);
        }
    }

    /// <summary>Runs the steps in order; nothing for none.</summary>
    protected static void RunAll(IEnumerable<Action>? steps)
    {
        foreach (var step in steps ?? [])
        {
            step();
        }
    }
}
