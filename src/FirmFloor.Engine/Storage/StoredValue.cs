using System.Collections.ObjectModel;

namespace FirmFloor.Engine.Storage;

/// <summary>One typed value of the archive. Immutable; lists are copied in and out.</summary>
public sealed class StoredValue
{
    private const int SmallIntMin = -1;
    private const int SmallIntMax = 2047;
    private static readonly StoredValue?[] _smallInts = new StoredValue?[SmallIntMax - SmallIntMin + 1];

    private static readonly StoredValue _true = new(StoredValueType.Bool, true);
    private static readonly StoredValue _false = new(StoredValueType.Bool, false);

    private readonly object _payload;

    private StoredValue(StoredValueType type, object payload)
    {
        Type = type;
        _payload = payload;
    }

    /// <summary>The kind the value was written as.</summary>
    public StoredValueType Type { get; }

    /// <summary>The kind's name as the dump shows it: "bool", "int", "long", "float", "double", "string", "enum", "intList".</summary>
    public string TypeName => NameOf(Type);

    /// <summary>The boxed payload: bool, int, long, float, double, string, <see cref="StoredEnum"/> or a read-only list of int.</summary>
    public object Payload => _payload;

    /// <summary>A boolean value.</summary>
    public static StoredValue FromBool(bool value) => value ? _true : _false;

    /// <summary>A 32-bit integer value.</summary>
    public static StoredValue FromInt(int value)
    {
        // Counters and clock minutes are written every game minute; their small values are made once and shared,
        // which is safe as the value is immutable.
        if (value is < SmallIntMin or > SmallIntMax)
        {
            return new(StoredValueType.Int, value);
        }

        return _smallInts[value - SmallIntMin] ??= new(StoredValueType.Int, value);
    }

    /// <summary>
    /// The box of a small integer held by its shared value, or null outside their range: boxes are never written to,
    /// so others that store the same values may share them too.
    /// </summary>
    public static object? SharedBox(int value) => value is < SmallIntMin or > SmallIntMax ? null : FromInt(value)._payload;

    /// <summary>A 64-bit integer value.</summary>
    public static StoredValue FromLong(long value) => new(StoredValueType.Long, value);

    /// <summary>A 32-bit floating-point value.</summary>
    public static StoredValue FromFloat(float value) => new(StoredValueType.Float, value);

    /// <summary>A 64-bit floating-point value.</summary>
    public static StoredValue FromDouble(double value) => new(StoredValueType.Double, value);

    /// <summary>A text value.</summary>
    public static StoredValue FromString(string value) => new(StoredValueType.String, value);

    /// <summary>An enumeration member.</summary>
    public static StoredValue FromEnum(StoredEnum value) => new(StoredValueType.Enumeration, value);

    /// <summary>A list of integers (copied).</summary>
    public static StoredValue FromIntList(IEnumerable<int> values) =>
        new(StoredValueType.IntList, new ReadOnlyCollection<int>(values.ToArray()));

    /// <summary>Wraps a value by its runtime type; false for null and for types the archive does not keep.</summary>
    public static bool TryFrom(object? value, out StoredValue stored)
    {
        StoredValue? result = value switch
        {
            // The caller's box is kept rather than boxing the number again: a box is never written to.
            bool b => FromBool(b),
            int i => FromInt(i),
            long => new StoredValue(StoredValueType.Long, value),
            float => new StoredValue(StoredValueType.Float, value),
            double => new StoredValue(StoredValueType.Double, value),
            string s => FromString(s),
            Enum e => FromEnum(StoredEnum.From(e)),
            IEnumerable<int> list => FromIntList(list),
            _ => null,
        };
        stored = result!;
        return result is not null;
    }

    /// <summary>The storage kind that values of <paramref name="type"/> are kept as; null when it is none.</summary>
    public static StoredValueType? KindOf(Type type)
    {
        if (type.IsEnum)
        {
            return StoredValueType.Enumeration;
        }

        if (type == typeof(bool))
        {
            return StoredValueType.Bool;
        }

        if (type == typeof(int))
        {
            return StoredValueType.Int;
        }

        if (type == typeof(long))
        {
            return StoredValueType.Long;
        }

        if (type == typeof(float))
        {
            return StoredValueType.Float;
        }

        if (type == typeof(double))
        {
            return StoredValueType.Double;
        }

        if (type == typeof(string))
        {
            return StoredValueType.String;
        }

        return IsIntListType(type) ? StoredValueType.IntList : null;
    }

    /// <summary>
    /// Reads the value as <typeparamref name="T"/>. Succeeds only for the kind it was written as (an enumeration only as
    /// its own type); <see cref="object"/> accepts any kind and gives <see cref="ToObject"/>.
    /// </summary>
    public bool TryGet<T>(out T value)
    {
        var target = typeof(T);
        object? result = null;
        if (target == typeof(object))
        {
            result = ToObject();
        }
        else if (KindOf(target) == Type)
        {
            result = Type switch
            {
                StoredValueType.Enumeration => ((StoredEnum)_payload).IsOfType(target) ? ((StoredEnum)_payload).ToEnum(target) : null,
                StoredValueType.IntList => IntListAs(target),
                _ => _payload,
            };
        }

        value = result is T typed ? typed : default!;
        return result is T;
    }

    /// <summary>
    /// The value as a plain object: the primitive, a <see cref="List{T}"/> of int (a copy), or the enumeration member
    /// when its type is loaded (else the <see cref="StoredEnum"/>).
    /// </summary>
    public object ToObject() => Type switch
    {
        StoredValueType.IntList => new List<int>((IReadOnlyList<int>)_payload),
        StoredValueType.Enumeration => EnumTypeResolver.Resolve(((StoredEnum)_payload).TypeName) is { } enumType
            ? ((StoredEnum)_payload).ToEnum(enumType)
            : _payload,
        _ => _payload,
    };

    /// <summary>The dump name of a kind.</summary>
    public static string NameOf(StoredValueType type) => type switch
    {
        StoredValueType.Bool => "bool",
        StoredValueType.Int => "int",
        StoredValueType.Long => "long",
        StoredValueType.Float => "float",
        StoredValueType.Double => "double",
        StoredValueType.String => "string",
        StoredValueType.Enumeration => "enum",
        StoredValueType.IntList => "intList",
        _ => "unknown",
    };

    private static bool IsIntListType(Type type) =>
        type == typeof(List<int>) || type == typeof(int[]) || type == typeof(IReadOnlyList<int>)
        || type == typeof(IList<int>) || type == typeof(IEnumerable<int>) || type == typeof(IReadOnlyCollection<int>)
        || type == typeof(ICollection<int>);

    private object IntListAs(Type target)
    {
        var items = (IReadOnlyList<int>)_payload;
        return target == typeof(int[]) ? items.ToArray() : new List<int>(items);
    }
}
