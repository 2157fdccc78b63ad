/*
 * Finds by reflection which hooks a component's runtime type overrides and caches the answer by
 * type; Node counts these to skip subtrees without hooks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace FirmFloor.Engine.Scene;

/// <summary>Which per-frame hooks a component type overrides; most components (sprites, layout, data) have none.</summary>
internal readonly record struct ComponentHooks(bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> _byType = new();

    public static ComponentHooks Of(Component component) => _byType.GetOrAdd(component.GetType(), Find);

    private static ComponentHooks Find(Type type) => new(Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));

    /// <summary>
    /// DeclaringType names the most derived class overriding the hook, so an override inherited
    /// from an intermediate base counts too.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Public | BindingFlags.Instance, [typeof(float)])?.DeclaringType != typeof(Component);
}
