namespace FirmFloor.Engine.Scene;

/// <summary>
/// A copy of a node's children or components for the update passes to walk, so a change during a pass takes effect
/// next frame. Copied again into the same array after a change, unless a pass is walking it right then: that pass
/// keeps the old array and the copy gets a new one.
/// </summary>
internal struct WalkCopy<T>
    where T : class
{
    private T[]? _items;
    private int _count;
    private bool _current;
    private int _walks;

    /// <summary>Marks the copy out of date; it is made again at the next walk.</summary>
    public void Invalidate() => _current = false;

    /// <summary>Starts a walk over the items of <paramref name="source"/>; <see cref="EndWalk"/> ends it.</summary>
    public T[] BeginWalk(List<T> source, out int count)
    {
        if (!_current || _items is null)
        {
            if (_walks > 0 || _items is null || _items.Length < source.Count)
            {
                // Sized like the list, so the copy is made anew only when the list itself grows.
                _items = new T[Math.Max(source.Capacity, 1)];
            }
            else if (source.Count < _count)
            {
                Array.Clear(_items, source.Count, _count - source.Count);
            }

            source.CopyTo(_items);
            _count = source.Count;
            _current = true;
        }

        _walks++;
        count = _count;
        return _items;
    }

    /// <summary>Makes the copy of <paramref name="source"/> now, as the next walk would.</summary>
    public void Prepare(List<T> source)
    {
        BeginWalk(source, out _);
        EndWalk();
    }

    /// <summary>Ends a walk begun with <see cref="BeginWalk"/>.</summary>
    public void EndWalk() => _walks--;
}
