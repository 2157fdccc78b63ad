using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Core.States;

/// <summary>Registers and finds states by type key.</summary>
public static class StateAssembleProcess
{
    /// <summary>Constructs and registers a <typeparamref name="T"/>; null, constructing nothing, when its key is taken.</summary>
    public static T? AddState<T>(Dictionary<string, StateHolder> holders)
        where T : class, IState, new()
    {
        var key = ClassKey.GetType<T>();
        if (holders.ContainsKey(key))
        {
            return null;
        }

        var state = new T();
        holders.Add(key, new StateHolder(key, state));
        return state;
    }

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public static T? GetState<T>(Dictionary<string, StateHolder> holders)
        where T : class, IState =>
        holders.TryGetValue(ClassKey.GetType<T>(), out var holder) ? holder.State as T : null;
}
