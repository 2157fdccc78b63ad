using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Globalization;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// What the archive knows of one enumeration type: the names it is stored under, its members by name, and the stored
/// form of each member written so far, made once and shared (it is immutable), so writing a status or a flag that was
/// written before allocates nothing and so does reading one back.
/// </summary>
internal sealed class StoredEnumCatalog
{
    // Far above any enumeration of the game; numbers beyond it (combined flags, say) are stored without being kept.
    private const int MaxKeptMembers = 1024;

    private static readonly ConcurrentDictionary<Type, StoredEnumCatalog> _catalogs = new();

    private readonly Type _type;
    private readonly string _fullName;
    private readonly FrozenDictionary<string, long> _numbersByName;
    private readonly ConcurrentDictionary<long, StoredEnum> _members = new();

    private StoredEnumCatalog(Type enumType)
    {
        _type = enumType;
        _fullName = enumType.FullName ?? enumType.Name;
        StoredName = EnumTypeResolver.StoredName(enumType);
        _numbersByName = Enum.GetNames(enumType).ToFrozenDictionary(
            name => name,
            name => Convert.ToInt64(Enum.Parse(enumType, name), CultureInfo.InvariantCulture),
            StringComparer.Ordinal);
    }

    /// <summary>The name the type is stored under.</summary>
    public string StoredName { get; }

    /// <summary>The catalogue of <paramref name="enumType"/>.</summary>
    public static StoredEnumCatalog For(Type enumType) => _catalogs.GetOrAdd(enumType, static type => new StoredEnumCatalog(type));

    /// <summary>The stored form of the member numbered <paramref name="number"/>.</summary>
    public StoredEnum Of(long number)
    {
        if (_members.TryGetValue(number, out var member))
        {
            return member;
        }

        member = StoredEnum.From((Enum)Enum.ToObject(_type, number));
        return _members.Count < MaxKeptMembers ? _members.GetOrAdd(number, member) : member;
    }

    /// <summary>
    /// True when <paramref name="member"/> was stored from this type. The simple name is enough, so that moving a
    /// type to another namespace keeps old archives readable.
    /// </summary>
    public bool Holds(StoredEnum member) =>
        member.TypeName == StoredName || member.TypeName == _fullName
        || SimpleName(member.TypeName).SequenceEqual(SimpleName(_fullName));

    /// <summary>
    /// The number of the member <paramref name="member"/> names: by member name first, else by its number. False when
    /// the name is none of this type's members as they are spelled (<see cref="StoredEnum.ToEnum"/> then decides).
    /// </summary>
    public bool TryNumberOf(StoredEnum member, out long number)
    {
        if (member.MemberName.Length == 0)
        {
            number = member.Number;
            return true;
        }

        return _numbersByName.TryGetValue(member.MemberName, out number);
    }

    private static ReadOnlySpan<char> SimpleName(string fullName)
    {
        var cut = fullName.AsSpan().LastIndexOfAny('.', '+');
        return cut < 0 ? fullName : fullName.AsSpan(cut + 1);
    }
}
