using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Game.UI;

/// <summary>The game screens' own pool, registered by the game's pool center.</summary>
public sealed class GameUIObjectPool : ObjectPool
{
    /// <summary>A fresh-or-reused <typeparamref name="T"/>; null without the pool.</summary>
    public static T? Get<T>()
        where T : ReusableObject, new() => GameContext.Get<GameUIObjectPool>()?.GetObject<T>();

    /// <summary>Returns an object to the pool; nothing without the pool.</summary>
    public static void Release(ReusableObject? obj) => GameContext.Get<GameUIObjectPool>()?.ReleaseObject(obj);
}
