namespace FirmFloor.Engine.Scene;

/// <summary>
/// Copies node trees: names, tags, flags, transforms and every component's file fields (through
/// <see cref="Component.WriteFields"/> and <see cref="Component.ReadFields"/>); event handlers are not copied.
/// </summary>
public static class NodeCloner
{
    /// <summary>A detached copy of the node and its subtree.</summary>
    public static Node Clone(Node source)
    {
        var copy = new Node(source.Name)
        {
            Tag = source.Tag,
            KeepAlive = source.KeepAlive,
            LocalPosition = source.LocalPosition,
            LocalScale = source.LocalScale,
            LocalRotation = source.LocalRotation,
        };
        copy.SetActive(source.ActiveSelf);
        foreach (var component in source.Components)
        {
            if (CloneComponent(component) is { } clone)
            {
                copy.AddComponent(clone);
                var sprites = new Dictionary<string, Graphics.Sprite>(StringComparer.Ordinal);
                var written = new ComponentFields { CapturedSprites = sprites };
                component.WriteFields(written);
                var context = new NodeFileContext(NodeFileContext.Empty.Registry, address => sprites.GetValueOrDefault(address));
                clone.ReadFields(new ComponentFields(written.Json, context));
                clone.Enabled = component.Enabled;
            }
        }

        foreach (var child in source.Children)
        {
            copy.AddChild(Clone(child));
        }

        return copy;
    }

    private static Component? CloneComponent(Component component)
    {
        var type = component.GetType();
        return type.GetConstructor(Type.EmptyTypes) is { } constructor ? (Component)constructor.Invoke(null) : null;
    }
}
