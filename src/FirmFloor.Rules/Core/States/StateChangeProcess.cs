using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Core.States;

/// <summary>Switches a machine's current state.</summary>
public static class StateChangeProcess
{
    /// <summary>
    /// Leaves <paramref name="current"/> and enters the registered <typeparamref name="T"/>. The current state is
    /// replaced only after the new state's entry returned. Refuses, with an error line, an unregistered target
    /// and the current state itself.
    /// </summary>
    public static void Change<T>(Dictionary<string, StateHolder> holders, ref IState? current)
        where T : class, IState
    {
        if (current == null)
        {
            return;
        }

        var next = GetState<T>(holders);
        if (next == null)
        {
            LogModule.Error("Target State " + ClassKey.GetType<T>() + " is not registered, see StateMachine()");
            return;
        }

        if (ReferenceEquals(next, current))
        {
            LogModule.Error("Target State " + ClassKey.GetType<T>() + " is the current state, so do nothing");
            return;
        }

        current.OnLeave(next);
        next.OnEnter(current);
        current = next;
    }

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public static T? GetState<T>(Dictionary<string, StateHolder> holders)
        where T : class, IState => StateAssembleProcess.GetState<T>(holders);
}
