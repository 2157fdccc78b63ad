using System.Globalization;
using System.Numerics;

namespace FirmFloor.Engine.Storage;

/// <summary>The in-memory archive: string keys to typed values. Reads and writes never throw.</summary>
public sealed class ArchiveData
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly IStorageLog _log;

    /// <summary>An empty archive.</summary>
    public ArchiveData(IStorageLog log)
        : this(new Dictionary<string, StoredValue>(StringComparer.Ordinal), log)
    {
    }

    internal ArchiveData(Dictionary<string, StoredValue> values, IStorageLog log)
    {
        _values = values;
        _log = log;
    }

    /// <summary>Number of stored keys.</summary>
    public int Count => _values.Count;

    /// <summary>The stored keys in ordinal order.</summary>
    public IReadOnlyList<string> SortedKeys => _values.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>True when the key holds a value.</summary>
    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The value under <paramref name="key"/> as <typeparamref name="T"/>, or <paramref name="defaultValue"/> when absent.
    /// A value of another kind is logged as an error and also gives the default.
    /// </summary>
    public T Get<T>(string key, T defaultValue)
    {
        if (!_values.TryGetValue(key, out var stored))
        {
            return defaultValue;
        }

        if (stored.TryGet<T>(out var value))
        {
            return value;
        }

        _log.Error($"Archive key \"{key}\" holds {Describe(stored)}, not {typeof(T).Name}; using the default");
        return defaultValue;
    }

    /// <summary>
    /// The integer under <paramref name="key"/> when it lies in [<paramref name="min"/>, <paramref name="max"/>];
    /// <paramref name="defaultValue"/> when absent. A value outside the range is logged as an error, clamped into it
    /// and stored so, so a damaged or edited archive cannot carry the game past its limits and heals at the next save.
    /// </summary>
    public int Get(string key, int defaultValue, int min, int max) => Clamped(key, Get(key, defaultValue), min, max);

    /// <summary>As the integer overload, for 64-bit values such as moments in ticks.</summary>
    public long Get(string key, long defaultValue, long min, long max) => Clamped(key, Get(key, defaultValue), min, max);

    /// <summary>The value under <paramref name="key"/> with its own type, or null when absent.</summary>
    public object? Get(string key) => _values.TryGetValue(key, out var stored) ? stored.ToObject() : null;

    /// <summary>The stored value itself; false (and the default value) when the key is absent.</summary>
    public bool TryGetStored(string key, out StoredValue value) => _values.TryGetValue(key, out value);

    /// <summary>
    /// Stores or replaces the value (by its runtime type). Null removes the key; an unsupported type is logged and
    /// leaves the key as it was.
    /// </summary>
    public void Set<T>(string key, T value)
    {
        if (value is null)
        {
            _values.Remove(key);
            return;
        }

        // Numbers, booleans and members written before are stored without allocating: the clock, the counters and
        // the Fund change all day.
        if (StoredValue.TryFrom(value, out var stored))
        {
            _values[key] = stored;
            return;
        }

        _log.Error($"Archive key \"{key}\": values of type {value.GetType().Name} cannot be stored");
    }

    /// <summary>Stores or replaces an already typed value; the default value (of no kind) is not stored.</summary>
    public void SetStored(string key, StoredValue value)
    {
        if (value.Type == 0)
        {
            _log.Error($"Archive key \"{key}\": a value of no kind cannot be stored");
            return;
        }

        _values[key] = value;
    }

    /// <summary>Removes the key; false when it was absent.</summary>
    public bool Remove(string key) => _values.Remove(key);

    /// <summary>Removes every key.</summary>
    public void Clear() => _values.Clear();

    internal IReadOnlyDictionary<string, StoredValue> Entries => _values;

    /// <summary>
    /// A copy of every entry as it is now, unsorted: values are held by value and what they refer to is immutable, so
    /// the copy keeps this moment's values whatever is written afterwards. An array is half the size of a map.
    /// </summary>
    internal KeyValuePair<string, StoredValue>[] Snapshot()
    {
        var snapshot = new KeyValuePair<string, StoredValue>[_values.Count];
        ((ICollection<KeyValuePair<string, StoredValue>>)_values).CopyTo(snapshot, 0);
        return snapshot;
    }

    internal void ReplaceWith(IReadOnlyDictionary<string, StoredValue> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    private T Clamped<T>(string key, T value, T min, T max)
        where T : INumber<T>
    {
        var clamped = T.Clamp(value, min, max);
        if (clamped != value)
        {
            _log.Error(string.Create(CultureInfo.InvariantCulture, $"Archive key \"{key}\" holds {value}, outside its range; using {clamped}"));
            Set(key, clamped);
        }

        return clamped;
    }

    private static string Describe(StoredValue stored) => stored.Reference is StoredEnum e
        ? $"an enumeration of {e.TypeName}"
        : $"a value of type {stored.TypeName}";
}
