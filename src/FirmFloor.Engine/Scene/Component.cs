namespace FirmFloor.Engine.Scene;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="Node"/>. Subclasses that appear in scene and prefab
/// files register a type name with the <see cref="ComponentRegistry"/> and read and write their fields.
/// </summary>
public abstract class Component
{
    private Node? _node;

    /// <summary>The node this component is attached to; throws before it is attached.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    /// <summary>True once attached and until removed.</summary>
    public bool IsAttached => _node is not null;

    /// <summary>Disabled components are skipped by the update hooks (and, for drawables, by drawing).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True when the component is enabled and its node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && _node is { ActiveInHierarchy: true, IsDestroyed: false };

    internal void Attach(Node node)
    {
        _node = node;
        OnAttached();
    }

    internal void Detach()
    {
        OnDetached();
        _node = null;
    }

    /// <summary>Called once when the component joins its node.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>Called when the component is removed or its node is destroyed.</summary>
    protected virtual void OnDetached()
    {
    }

    /// <summary>Per-frame hook, called by <see cref="Stage.Update"/> while the component is active and enabled.</summary>
    public virtual void Update(float deltaSeconds)
    {
    }

    /// <summary>Called after every <see cref="Update"/> of the frame.</summary>
    public virtual void LateUpdate(float deltaSeconds)
    {
    }

    /// <summary>Reads the component's fields from a scene or prefab file.</summary>
    public virtual void ReadFields(ComponentFields fields)
    {
    }

    /// <summary>Writes the component's fields for a scene or prefab file; must be readable by <see cref="ReadFields"/>.</summary>
    public virtual void WriteFields(ComponentFields fields)
    {
    }
}
