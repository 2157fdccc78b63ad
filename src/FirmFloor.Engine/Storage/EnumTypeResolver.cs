using System.Collections.Concurrent;
using System.Reflection;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// Maps enumeration types to the names archives store them under and back: the full name, unless the type's
/// assembly keeps an older namespace for it (<see cref="StoredNamespaceAttribute"/>).
/// </summary>
internal static class EnumTypeResolver
{
    // Only hits are cached: an assembly loaded later may still bring the type.
    private static readonly ConcurrentDictionary<string, Type> _cache = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, string> _storedNames = new();

    /// <summary>The name <paramref name="enumType"/> is stored under.</summary>
    public static string StoredName(Type enumType) => _storedNames.GetOrAdd(enumType, static type =>
    {
        var fullName = type.FullName ?? type.Name;
        foreach (var moved in type.Assembly.GetCustomAttributes<StoredNamespaceAttribute>())
        {
            if (fullName.StartsWith(moved.Namespace + ".", StringComparison.Ordinal))
            {
                return moved.StoredAs + fullName[moved.Namespace.Length..];
            }
        }

        return fullName;
    });

    /// <summary>The loaded enumeration type stored under <paramref name="storedName"/>, or null.</summary>
    public static Type? Resolve(string storedName)
    {
        if (_cache.TryGetValue(storedName, out var cached))
        {
            return cached;
        }

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (Find(assembly, storedName) is { } type)
            {
                _cache[storedName] = type;
                return type;
            }
        }

        return null;
    }

    private static Type? Find(Assembly assembly, string storedName)
    {
        if (assembly.GetType(storedName, throwOnError: false) is { IsEnum: true } type)
        {
            return type;
        }

        foreach (var moved in assembly.GetCustomAttributes<StoredNamespaceAttribute>())
        {
            if (storedName.StartsWith(moved.StoredAs + ".", StringComparison.Ordinal)
                && assembly.GetType(moved.Namespace + storedName[moved.StoredAs.Length..], throwOnError: false) is { IsEnum: true } movedType)
            {
                return movedType;
            }
        }

        return null;
    }
}
