using System.Collections.Concurrent;

namespace FirmFloor.Engine.Storage;

/// <summary>Finds a loaded enumeration type by its full name, for untyped reads of stored enumeration members.</summary>
internal static class EnumTypeResolver
{
    // Only hits are cached: an assembly loaded later may still bring the type.
    private static readonly ConcurrentDictionary<string, Type> Cache = new(StringComparer.Ordinal);

    public static Type? Resolve(string fullName)
    {
        if (Cache.TryGetValue(fullName, out var cached))
        {
            return cached;
        }

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetType(fullName, throwOnError: false) is { IsEnum: true } type)
            {
                Cache[fullName] = type;
                return type;
            }
        }

        return null;
    }
}
