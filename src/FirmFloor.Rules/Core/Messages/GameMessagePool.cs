using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Messages;

/// <summary>The pool of every message and of the touch records.</summary>
public sealed class GameMessagePool : ObjectPool
{
    /// <summary>A fresh-or-reused <typeparamref name="T"/>; null while the game has no message pool.</summary>
    public static T? Get<T>()
        where T : ReusableObject, new() => GameContext.Get<GameMessagePool>()?.GetObject<T>();

    /// <summary>Returns an object to the pool; nothing while the game has no message pool.</summary>
    public static void Release(ReusableObject? obj) => GameContext.Get<GameMessagePool>()?.ReleaseObject(obj);
}
