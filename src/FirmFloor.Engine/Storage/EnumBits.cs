using System.Runtime.CompilerServices;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// Members of the enumeration <typeparamref name="T"/> as their numbers and back, without boxing: the conversions
/// <see cref="Convert.ToInt64(object)"/> and <see cref="Enum.ToObject(Type, long)"/> make, on the member's own bytes.
/// </summary>
internal static class EnumBits<T>
{
    private static readonly TypeCode _underlying = Type.GetTypeCode(typeof(T));

    /// <summary>The catalogue of <typeparamref name="T"/>.</summary>
    public static readonly StoredEnumCatalog Catalog = StoredEnumCatalog.For(typeof(T));

    /// <summary>The member's number, widened as its underlying type is.</summary>
    public static long ToNumber(T member) => _underlying switch
    {
        TypeCode.SByte => Unsafe.As<T, sbyte>(ref member),
        TypeCode.Byte => Unsafe.As<T, byte>(ref member),
        TypeCode.Int16 => Unsafe.As<T, short>(ref member),
        TypeCode.UInt16 => Unsafe.As<T, ushort>(ref member),
        TypeCode.Int32 => Unsafe.As<T, int>(ref member),
        TypeCode.UInt32 => Unsafe.As<T, uint>(ref member),
        _ => Unsafe.As<T, long>(ref member),
    };

    /// <summary>The member numbered <paramref name="number"/>, cut to the underlying type's size.</summary>
    public static T FromNumber(long number)
    {
        T member = default!;
        switch (Unsafe.SizeOf<T>())
        {
            case 1:
                Unsafe.As<T, byte>(ref member) = unchecked((byte)number);
                break;
            case 2:
                Unsafe.As<T, ushort>(ref member) = unchecked((ushort)number);
                break;
            case 4:
                Unsafe.As<T, uint>(ref member) = unchecked((uint)number);
                break;
            default:
                Unsafe.As<T, long>(ref member) = number;
                break;
        }

        return member;
    }
}
