using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Core.Pools;

/// <summary>A set of per-type containers keyed by type key. A pool makes itself its context's instance of its class.</summary>
public abstract class ObjectPool
{
    private readonly Dictionary<string, IObjectPoolContainer> _poolContainers = [];

    /// <summary>Registers the new pool in the current game context.</summary>
    protected ObjectPool() => GameContext.Current?.SetInstance(this);

    /// <summary>A fresh-or-reused object of exactly type <typeparamref name="T"/>.</summary>
    public virtual T? GetObject<T>()
        where T : ReusableObject, new()
    {
        var key = ClassKey.GetType<T>();
        if (!_poolContainers.TryGetValue(key, out var container))
        {
            container = new TObjectContainer<T>();
            _poolContainers.Add(key, container);
        }

        return (container as TObjectContainer<T>)?.Get();
    }

    /// <summary>Returns an object to its container; nothing for objects the pool did not hand out.</summary>
    public virtual void ReleaseObject(ReusableObject? obj)
    {
        if (obj != null && _poolContainers.TryGetValue(obj.ObjectType, out var container))
        {
            container.Release(obj);
        }
    }

    /// <summary>The container of type <typeparamref name="T"/>, or null before its first request.</summary>
    public TObjectContainer<T>? GetContainer<T>()
        where T : ReusableObject, new() =>
        _poolContainers.TryGetValue(ClassKey.GetType<T>(), out var container) ? container as TObjectContainer<T> : null;
}
