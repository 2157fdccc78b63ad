using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Scene;

/// <summary>
/// Maps the type names used in scene and prefab files to component classes. The engine's own components are
/// registered by <see cref="CreateDefault"/>; the game registers its own with <see cref="Register{T}"/>.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Func<Component>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _names = [];

    /// <summary>A registry holding every engine component under its class name.</summary>
    public static ComponentRegistry CreateDefault()
    {
        var registry = new ComponentRegistry();
        registry.Register<SpriteRenderer>();
        registry.Register<WorldText>();
        registry.Register<SortingGroup>();
        registry.Register<OrthographicCamera>();
        registry.Register<PickArea>();
        registry.Register<PickingController>();
        registry.Register<CameraPanZoomController>();
        registry.Register<Canvas>();
        registry.Register<RectTransform>();
        registry.Register<Image>();
        registry.Register<Text>();
        registry.Register<Button>();
        registry.Register<Slider>();
        registry.Register<CanvasGroup>();
        registry.Register<RectMask>();
        registry.Register<ScrollGrid>();
        registry.Register<Tooltip>();
        registry.Register<WideLayout>();
        return registry;
    }

    /// <summary>Registers a component class under a type name (its class name when omitted); a later registration of the same name wins.</summary>
    public void Register<T>(string? typeName = null)
        where T : Component, new()
    {
        var name = typeName ?? typeof(T).Name;
        _factories[name] = static () => new T();
        _names[typeof(T)] = name;
    }

    /// <summary>True when the name is registered.</summary>
    public bool IsKnown(string typeName) => _factories.ContainsKey(typeName);

    /// <summary>A new component of the named type, or null when the name is unknown.</summary>
    public Component? Create(string typeName) => _factories.TryGetValue(typeName, out var factory) ? factory() : null;

    /// <summary>The type name a component is written under, or null when its class is not registered.</summary>
    public string? NameOf(Component component) => _names.GetValueOrDefault(component.GetType());
}
