using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Game.UI;

/// <summary>The UI framework's pool (touch proxies).</summary>
public sealed class UIObjectPool : ObjectPool
{
    /// <summary>A fresh-or-reused <typeparamref name="T"/>; null without the pool.</summary>
    public static T? Get<T>()
        where T : ReusableObject, new() => GameContext.Get<UIObjectPool>()?.GetObject<T>();

    /// <summary>Returns an object to the pool; nothing without the pool.</summary>
    public static void Release(ReusableObject? obj) => GameContext.Get<UIObjectPool>()?.ReleaseObject(obj);
}
