using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>The pool of bubble descriptions.</summary>
public sealed class BubbleAssembleInfoPool : ObjectPool
{
    /// <summary>A fresh-or-reused <typeparamref name="T"/>; null while the game has no such pool.</summary>
    public static T? Get<T>()
        where T : ReusableObject, new() => GameContext.Get<BubbleAssembleInfoPool>()?.GetObject<T>();

    /// <summary>Returns an object to the pool; nothing while the game has no such pool.</summary>
    public static void Release(object? obj) => GameContext.Get<BubbleAssembleInfoPool>()?.ReleaseObject(obj as ReusableObject);
}
