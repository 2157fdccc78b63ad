namespace FirmFloor.Engine.Storage;

/// <summary>An enumeration member as stored: enough to read it back as the same member of the same type.</summary>
/// <param name="TypeName">Full name of the enumeration type, or the name its assembly stores it under.</param>
/// <param name="MemberName">Name of the member; empty when the number names no member.</param>
/// <param name="Number">The member's numeric value.</param>
public sealed record StoredEnum(string TypeName, string MemberName, long Number)
{
    /// <summary>Captures an enumeration value.</summary>
    public static StoredEnum From(Enum value)
    {
        var type = value.GetType();
        return new StoredEnum(
            EnumTypeResolver.StoredName(type),
            Enum.IsDefined(type, value) ? value.ToString() : string.Empty,
            Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The member of <paramref name="enumType"/> this names: by member name first, else by number.</summary>
    public object ToEnum(Type enumType)
    {
        if (MemberName.Length > 0 && Enum.TryParse(enumType, MemberName, ignoreCase: false, out var named))
        {
            return named;
        }

        return Enum.ToObject(enumType, Number);
    }
}
