using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Scene;

/// <summary>What reading a scene or prefab file needs from outside: the component types and a way to find sprites.</summary>
public sealed class NodeFileContext
{
    private readonly Func<string, Sprite?> _resolveSprite;

    /// <summary>Creates a context over a registry and a sprite lookup by address.</summary>
    public NodeFileContext(ComponentRegistry registry, Func<string, Sprite?> resolveSprite)
    {
        Registry = registry;
        _resolveSprite = resolveSprite;
    }

    /// <summary>The engine's component types and no sprites.</summary>
    public static NodeFileContext Empty { get; } = new(ComponentRegistry.CreateDefault(), _ => null);

    /// <summary>The component types known to the reader.</summary>
    public ComponentRegistry Registry { get; }

    /// <summary>The sprite at an address, or null.</summary>
    public Sprite? ResolveSprite(string address) => _resolveSprite(address);
}
