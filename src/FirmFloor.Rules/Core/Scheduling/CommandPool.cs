using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>The pool of schedule commands and command holders.</summary>
public sealed class CommandPool : ObjectPool
{
    /// <summary>A fresh-or-reused <typeparamref name="T"/>; null while the game has no command pool.</summary>
    public static T? Get<T>()
        where T : ReusableObject, new() => GameContext.Get<CommandPool>()?.GetObject<T>();

    /// <summary>Returns an object to the pool; nothing while the game has no command pool.</summary>
    public static void Release(ReusableObject? obj) => GameContext.Get<CommandPool>()?.ReleaseObject(obj);
}
