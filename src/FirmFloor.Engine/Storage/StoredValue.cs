using System.Collections.ObjectModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// One typed value of the archive, held by value: a number lives in the value itself, so writing or reading one
/// allocates nothing, and a copy of the map keeps what it held whatever is written afterwards. Texts, enumeration
/// members and lists are immutable objects shared by reference; lists are copied in and out.
/// </summary>
public readonly struct StoredValue : IEquatable<StoredValue>
{
    // A number keeps its kind in one of these shared tags and its bits in _bits; a text, member or list keeps its
    // object in _reference and its kind in _bits. Sixteen bytes either way, so the save's copy of the map stays small.
    private static readonly NumberTag _boolTag = new(StoredValueType.Bool);
    private static readonly NumberTag _intTag = new(StoredValueType.Int);
    private static readonly NumberTag _longTag = new(StoredValueType.Long);
    private static readonly NumberTag _floatTag = new(StoredValueType.Float);
    private static readonly NumberTag _doubleTag = new(StoredValueType.Double);

    private readonly object? _reference;
    private readonly long _bits;

    private StoredValue(object reference, long bits)
    {
        _reference = reference;
        _bits = bits;
    }

    /// <summary>The kind the value was written as; 0 for the default value, which the archive never holds.</summary>
    public StoredValueType Type => _reference is NumberTag tag ? tag.Type : (StoredValueType)_bits;

    /// <summary>The kind's name as the dump shows it: "bool", "int", "long", "float", "double", "string", "enum", "intList".</summary>
    public string TypeName => NameOf(Type);

    /// <summary>
    /// The payload as an object: bool, int, long, float, double (boxed anew: for dumps and tools), string,
    /// <see cref="StoredEnum"/> or a read-only list of int.
    /// </summary>
    public object Payload => Type switch
    {
        StoredValueType.Bool => _bits != 0,
        StoredValueType.Int => (int)_bits,
        StoredValueType.Long => _bits,
        StoredValueType.Float => FloatBits,
        StoredValueType.Double => DoubleBits,
        _ => _reference!,
    };

    /// <summary>The raw bits of a number (the IEEE bits of a float or double); the kind for other values.</summary>
    internal long Bits => _bits;

    /// <summary>The text, member or list; null for numbers.</summary>
    internal object? Reference => _reference is NumberTag ? null : _reference;

    private float FloatBits => BitConverter.Int32BitsToSingle((int)_bits);

    private double DoubleBits => BitConverter.Int64BitsToDouble(_bits);

    /// <summary>Two values are equal when they are of one kind with the same bits, or equal texts, members or lists.</summary>
    public static bool operator ==(StoredValue left, StoredValue right) => left.Equals(right);

    /// <summary>The opposite of <see cref="op_Equality"/>.</summary>
    public static bool operator !=(StoredValue left, StoredValue right) => !left.Equals(right);

    /// <summary>A boolean value.</summary>
    public static StoredValue FromBool(bool value) => new(_boolTag, value ? 1 : 0);

    /// <summary>A 32-bit integer value.</summary>
    public static StoredValue FromInt(int value) => new(_intTag, value);

    /// <summary>A 64-bit integer value.</summary>
    public static StoredValue FromLong(long value) => new(_longTag, value);

    /// <summary>A 32-bit floating-point value.</summary>
    public static StoredValue FromFloat(float value) => new(_floatTag, BitConverter.SingleToInt32Bits(value));

    /// <summary>A 64-bit floating-point value.</summary>
    public static StoredValue FromDouble(double value) => new(_doubleTag, BitConverter.DoubleToInt64Bits(value));

    /// <summary>A text value.</summary>
    public static StoredValue FromString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(value, (long)StoredValueType.String);
    }

    /// <summary>An enumeration member.</summary>
    public static StoredValue FromEnum(StoredEnum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(value, (long)StoredValueType.Enumeration);
    }

    /// <summary>A list of integers (copied).</summary>
    public static StoredValue FromIntList(IEnumerable<int> values) =>
        new(new ReadOnlyCollection<int>(values.ToArray()), (long)StoredValueType.IntList);

    /// <summary>
    /// Wraps a value by its type; false for null and for types the archive does not keep. Numbers, booleans and
    /// members of an enumeration (a member written before) are wrapped without allocating.
    /// </summary>
    public static bool TryFrom<T>(T value, out StoredValue stored)
    {
        if (typeof(T) == typeof(bool))
        {
            stored = FromBool(Unsafe.As<T, bool>(ref value));
            return true;
        }

        if (typeof(T) == typeof(int))
        {
            stored = FromInt(Unsafe.As<T, int>(ref value));
            return true;
        }

        if (typeof(T) == typeof(long))
        {
            stored = FromLong(Unsafe.As<T, long>(ref value));
            return true;
        }

        if (typeof(T) == typeof(float))
        {
            stored = FromFloat(Unsafe.As<T, float>(ref value));
            return true;
        }

        if (typeof(T) == typeof(double))
        {
            stored = FromDouble(Unsafe.As<T, double>(ref value));
            return true;
        }

        if (typeof(T).IsEnum)
        {
            stored = FromEnum(EnumBits<T>.Catalog.Of(EnumBits<T>.ToNumber(value)));
            return true;
        }

        return TryFromObject(value, out stored);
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
    /// its own type); <see cref="object"/> accepts any kind and gives <see cref="ToObject"/>. Numbers, booleans and
    /// enumeration members are read without allocating.
    /// </summary>
    public bool TryGet<T>([MaybeNullWhen(false)] out T value)
    {
        if (typeof(T) == typeof(bool))
        {
            var b = _bits != 0;
            return Read(_boolTag, ref b, out value);
        }

        if (typeof(T) == typeof(int))
        {
            var i = (int)_bits;
            return Read(_intTag, ref i, out value);
        }

        if (typeof(T) == typeof(long))
        {
            var l = _bits;
            return Read(_longTag, ref l, out value);
        }

        if (typeof(T) == typeof(float))
        {
            var f = FloatBits;
            return Read(_floatTag, ref f, out value);
        }

        if (typeof(T) == typeof(double))
        {
            var d = DoubleBits;
            return Read(_doubleTag, ref d, out value);
        }

        if (typeof(T).IsEnum)
        {
            return TryGetMember(out value);
        }

        object? result = null;
        if (typeof(T) == typeof(object))
        {
            result = ToObject();
        }
        else if (KindOf(typeof(T)) is { } kind && kind == Type)
        {
            result = kind == StoredValueType.IntList ? IntListAs(typeof(T)) : _reference;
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
        StoredValueType.IntList => new List<int>((IReadOnlyList<int>)_reference!),
        StoredValueType.Enumeration => EnumTypeResolver.Resolve(((StoredEnum)_reference!).TypeName) is { } enumType
            ? ((StoredEnum)_reference).ToEnum(enumType)
            : _reference,
        _ => Payload,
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

    /// <inheritdoc />
    public bool Equals(StoredValue other) =>
        _bits == other._bits
        && (Equals(_reference, other._reference)
            || (_reference is IReadOnlyList<int> list && other._reference is IReadOnlyList<int> otherList && list.SequenceEqual(otherList)));

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is StoredValue other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(_reference is IReadOnlyList<int> list ? list.Count : _reference, _bits);

    /// <inheritdoc />
    public override string ToString() => $"{TypeName} {Payload}";

    private static bool TryFromObject(object? value, out StoredValue stored)
    {
        switch (value)
        {
            case bool b:
                stored = FromBool(b);
                return true;
            case int i:
                stored = FromInt(i);
                return true;
            case long l:
                stored = FromLong(l);
                return true;
            case float f:
                stored = FromFloat(f);
                return true;
            case double d:
                stored = FromDouble(d);
                return true;
            case string s:
                stored = FromString(s);
                return true;
            case Enum e:
                stored = FromEnum(StoredEnumCatalog.For(e.GetType()).Of(Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture)));
                return true;
            case IEnumerable<int> list:
                stored = FromIntList(list);
                return true;
            default:
                stored = default;
                return false;
        }
    }

    private static bool IsIntListType(Type type) =>
        type == typeof(List<int>) || type == typeof(int[]) || type == typeof(IReadOnlyList<int>)
        || type == typeof(IList<int>) || type == typeof(IEnumerable<int>) || type == typeof(IReadOnlyCollection<int>)
        || type == typeof(ICollection<int>);

    private bool Read<TNumber, T>(NumberTag tag, ref TNumber number, out T value)
    {
        if (ReferenceEquals(_reference, tag))
        {
            value = Unsafe.As<TNumber, T>(ref number);
            return true;
        }

        value = default!;
        return false;
    }

    private bool TryGetMember<T>(out T value)
    {
        if (_reference is StoredEnum member && EnumBits<T>.Catalog.Holds(member))
        {
            // A name spelled otherwise than the members are (never written by the game) is parsed as before.
            value = EnumBits<T>.Catalog.TryNumberOf(member, out var number)
                ? EnumBits<T>.FromNumber(number)
                : (T)member.ToEnum(typeof(T));
            return true;
        }

        value = default!;
        return false;
    }

    private object IntListAs(Type target)
    {
        var items = (IReadOnlyList<int>)_reference!;
        return target == typeof(int[]) ? items.ToArray() : new List<int>(items);
    }

    private sealed class NumberTag(StoredValueType type)
    {
        public StoredValueType Type { get; } = type;
    }
}
