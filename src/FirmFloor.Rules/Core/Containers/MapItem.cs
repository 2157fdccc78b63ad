namespace FirmFloor.Rules.Core.Containers;

/// <summary>One entry of a <see cref="Map{TKey, TData}"/>.</summary>
public sealed class MapItem<TKey, TData>
{
    /// <summary>Creates an entry.</summary>
    public MapItem(TKey key, TData data)
    {
        Key = key;
        Data = data;
    }

    /// <summary>The entry's key.</summary>
    public TKey Key { get; }

    /// <summary>The entry's data.</summary>
    public TData Data { get; }
}
