using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Core.Pools;

/// <summary>Keeps the game's object pools; the pools themselves are reached through their own static operations.</summary>
public sealed class ObjectPoolModule : BaseModule
{
    private readonly Dictionary<string, ObjectPool> _poolCenters = [];

    /// <summary>Number of registered pools.</summary>
    public int PoolCount => _poolCenters.Count;

    /// <summary>Creates and registers a pool of type <typeparamref name="T"/> once; nothing without the module.</summary>
    public static void Add<T>()
        where T : ObjectPool, new()
    {
        var module = GameContext.Get<ObjectPoolModule>();
        if (module == null)
        {
            return;
        }

        var key = ClassKey.GetType<T>();
        if (!module._poolCenters.ContainsKey(key))
        {
            module._poolCenters.Add(key, new T());
        }
    }
}
