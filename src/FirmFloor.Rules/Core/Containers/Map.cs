namespace FirmFloor.Rules.Core.Containers;

/// <summary>An ordered map: insertion order, unique keys, the first entry of a key wins.</summary>
public sealed class Map<TKey, TData>
    where TKey : notnull
{
    private readonly Dictionary<TKey, MapItem<TKey, TData>> _dataMap = [];
    private readonly List<MapItem<TKey, TData>> _dataList = [];

    /// <summary>Number of entries.</summary>
    public int Count => _dataList.Count;

    /// <summary>Appends an entry; nothing when the key is present already.</summary>
    public void Add(TKey key, TData data)
    {
        if (_dataMap.ContainsKey(key))
        {
            return;
        }

        var item = new MapItem<TKey, TData>(key, data);
        _dataMap.Add(key, item);
        _dataList.Add(item);
    }

    /// <summary>
    /// Appends an entry taken from another map (entries never change, so two maps may hold one); nothing when its key
    /// is present already. Moving entries between maps this way makes no new entry.
    /// </summary>
    public void Add(MapItem<TKey, TData> item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_dataMap.TryAdd(item.Key, item))
        {
            _dataList.Add(item);
        }
    }

    /// <summary>The data of <paramref name="key"/>, or the type's empty value.</summary>
    public TData? GetDataByKey(TKey key) => _dataMap.TryGetValue(key, out var item) ? item.Data : default;

    /// <summary>The data at an insertion position, or the type's empty value outside 0 to <see cref="Count"/> − 1.</summary>
    public TData? GetDataByIndex(int index) =>
        index >= 0 && index < _dataList.Count ? _dataList[index].Data : default;

    /// <summary>True when the key is present.</summary>
    public bool ContainsKey(TKey key) => _dataMap.ContainsKey(key);

    /// <summary>Removes an entry; the others keep their order.</summary>
    public void Remove(TKey key)
    {
        if (_dataMap.Remove(key, out var item))
        {
            _dataList.Remove(item);
        }
    }

    /// <summary>Removes every entry.</summary>
    public void Clear()
    {
        _dataMap.Clear();
        _dataList.Clear();
    }

    /// <summary>The entries in insertion order.</summary>
    public IReadOnlyList<MapItem<TKey, TData>> GetList() => _dataList;

    /// <summary>The entry of <paramref name="key"/>, or null.</summary>
    public MapItem<TKey, TData>? DoGetItem(TKey key) => _dataMap.TryGetValue(key, out var item) ? item : null;
}
