using System.Collections.Concurrent;
using System.Text;

namespace FirmFloor.Rules.Core.Modules;

/// <summary>
/// The string key of a type for every lookup by type (modules, messages, pooled objects, states, screens):
/// the class's simple name, so keys read as the game logs and sends them ("ArchiveModule", "GameState").
/// Generic types spell out their arguments ("TCommandHolder&lt;ScheduleAddCommand&gt;") so each closed type has its own key.
/// </summary>
public static class ClassKey
{
    private static readonly ConcurrentDictionary<Type, string> _names = new();

    /// <summary>The key of <typeparamref name="T"/>, computed once.</summary>
    public static string GetType<T>() => Class<T>.Name;

    /// <summary>The key of <paramref name="type"/>.</summary>
    public static string GetType(Type type) => _names.GetOrAdd(type, Compute);

    private static string Compute(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        var builder = new StringBuilder(tick < 0 ? name : name[..tick]);
        builder.Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0)
            {
                builder.Append(',');
            }

            builder.Append(GetType(arguments[i]));
        }

        return builder.Append('>').ToString();
    }

    private static class Class<T>
    {
        public static readonly string Name = _names.GetOrAdd(typeof(T), Compute);
    }
}
