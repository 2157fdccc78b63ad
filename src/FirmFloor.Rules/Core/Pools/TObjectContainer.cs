using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Core.Pools;

/// <summary>The pooled objects of type <typeparamref name="T"/>: those handed out and those free, oldest returned first.</summary>
public sealed class TObjectContainer<T> : IObjectPoolContainer
    where T : ReusableObject, new()
{
    private readonly HashSet<T> _usingList = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<T> _freeList = new();

    /// <summary>Objects handed out and not yet returned.</summary>
    public int UsingCount => _usingList.Count;

    /// <summary>Returned objects waiting to be handed out again.</summary>
    public int FreeCount => _freeList.Count;

    /// <summary>A free object, or a new one when none is free.</summary>
    public T Get()
    {
        if (!_freeList.TryDequeue(out var obj))
        {
            obj = new T();
            obj.BindNewType(ClassKey.GetType<T>());
        }

        _usingList.Add(obj);
        return obj;
    }

    /// <inheritdoc />
    public void Release(ReusableObject obj)
    {
        if (obj is not T typed || !_usingList.Remove(typed))
        {
            return;
        }

        typed.Reset();
        _freeList.Enqueue(typed);
    }
}
