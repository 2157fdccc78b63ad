using System.Runtime.CompilerServices;
using FirmFloor.Engine.Storage;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>
/// Boxes of the values employee properties change to all day (statuses, flags, small counts), made once and shared.
/// A box is never written to, so games running side by side may share them; everything else is boxed as usual.
/// </summary>
internal static class SharedBoxes
{
    /// <summary><paramref name="value"/> as an object, a shared box for enumeration members, booleans and small ints.</summary>
    public static object? Of<T>(T value)
    {
        // The archive's shared values hold boxes of the same small ints and booleans.
        if (typeof(T) == typeof(int))
        {
            return StoredValue.SharedBox((int)(object)value!) ?? value;
        }

        if (typeof(T) == typeof(bool))
        {
            return StoredValue.FromBool((bool)(object)value!).Payload;
        }

        return typeof(T).IsEnum ? EnumBoxes<T>.Of(value) : value;
    }

    private static class EnumBoxes<T>
    {
        private const int Members = 256;
        private static readonly object?[] _boxes = new object?[Members];

        public static object? Of(T value)
        {
            long number = Unsafe.SizeOf<T>() switch
            {
                1 => Unsafe.As<T, byte>(ref value),
                2 => Unsafe.As<T, short>(ref value),
                4 => Unsafe.As<T, int>(ref value),
                _ => Unsafe.As<T, long>(ref value),
            };
            return number is >= 0 and < Members ? _boxes[number] ??= value : value;
        }
    }
}
