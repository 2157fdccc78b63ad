using System.Numerics;

namespace FirmFloor.Engine.Scene;

/// <summary>
/// One element of a scene: a name, a place among its parent's children, an active flag, a 2D transform
/// (Y grows upwards), a touch tag and components. Paths use "/" between names ("Scene/Interact/Aarea/pos1").
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;

    // The copies the update passes walk, so a change during an update takes effect next frame.
    private WalkCopy<Component> _componentSnapshot;
    private WalkCopy<Node> _childSnapshot;

    // Components with an update or late update hook in this subtree: the passes skip subtrees without any.
    private int _updateHooks;
    private int _lateUpdateHooks;

    // The world transform as last computed; a change to this node's transform or parent marks it and every
    // descendant stale. A clean node has only clean ancestors, so marking stops at a node already stale.
    private Matrix3x2 _worldMatrix;
    private bool _worldMatrixStale = true;

    /// <summary>Creates a detached, active node.</summary>
    public Node(string name = "Node")
    {
        Name = name;
    }

    /// <summary>The node's name; lookups compare it exactly.</summary>
    public string Name { get; set; }

    /// <summary>The touch tag that picking reports ("Employee", "Cubicle", ...); empty when untagged.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>When set on a root node, loading another scene keeps this node.</summary>
    public bool KeepAlive { get; set; }

    /// <summary>The parent, or null for a root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The children in sibling order (first is drawn first and lies underneath).</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this node and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>True after <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The index among the parent's children; 0 for a root.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>The topmost ancestor (this node for a root).</summary>
    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>Position relative to the parent; Z is carried along for callers that use it, drawing ignores it.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldMatrixStale();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldMatrixStale();
        }
    }

    /// <summary>Rotation relative to the parent, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkWorldMatrixStale();
        }
    }

    /// <summary>The local transform as a matrix (scale, then rotation, then translation).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale)
        * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    /// <summary>The transform from this node's space to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldMatrixStale)
            {
                _worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldMatrixStale = false;
            }

            return _worldMatrix;
        }
    }

    /// <summary>The node's position in the world; setting it keeps the node where it is in the tree.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var point = WorldMatrix.Translation;
            return new Vector3(point, WorldZ);
        }

        set
        {
            var parentZ = Parent?.WorldZ ?? 0f;
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix3x2.Invert(Parent.WorldMatrix, out var toParent);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), toParent);
            LocalPosition = new Vector3(local, value.Z - parentZ);
        }
    }

    /// <summary>The sum of the rotations of this node and its ancestors, in degrees.</summary>
    public float WorldRotation => _localRotation + (Parent?.WorldRotation ?? 0f);

    /// <summary>The product of the scales of this node and its ancestors.</summary>
    public Vector2 WorldScale => _localScale * (Parent?.WorldScale ?? Vector2.One);

    private float WorldZ => _localPosition.Z + (Parent?.WorldZ ?? 0f);

    /// <summary>Sets the node's own active flag.</summary>
    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null detaches it), as the last child. With
    /// <paramref name="keepWorldPosition"/> the node stays where it is in the world.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
            }
        }

        var world = WorldPosition;
        Parent?.RemoveChildEntry(this);
        Parent = parent;
        parent?.AddChildEntry(this);
        MarkWorldMatrixStale();
        if (keepWorldPosition)
        {
            WorldPosition = world;
        }
    }

    /// <summary>Adds a child at the end (a shortcut for <c>child.SetParent(this)</c>) and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Creates a named child at the end and returns it.</summary>
    public Node CreateChild(string name) => AddChild(new Node(name));

    /// <summary>Moves the node to <paramref name="index"/> among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent._childSnapshot.Invalidate();
    }

    /// <summary>Moves the node to the last place among its siblings (drawn on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the node to the first place among its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or null.</summary>
    public Node? FindChild(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return FindChild(name.AsSpan());
    }

    /// <summary>
    /// The descendant at a relative path of child names separated by "/", such as "Canvas/UIParent"; an empty
    /// path is this node. Null when any step is missing.
    /// </summary>
    public Node? Find(string path)
    {
        // Walked on the path's own characters: bubbles and views look their parts up each time they are shown.
        ArgumentNullException.ThrowIfNull(path);
        Node? node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            if (part.IsEmpty)
            {
                continue;
            }

            node = node.FindChild(part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first descendant (depth first, in sibling order, this node included) with the name, or null.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in _children)
        {
            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The path from the root to this node, names joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>This node and all its descendants, depth first in sibling order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
        {
            foreach (var node in child.SelfAndDescendants())
            {
                yield return node;
            }
        }
    }

    /// <summary>Attaches a new component of type <typeparamref name="T"/> and returns it.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component that is not attached elsewhere and returns it.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.Node.Name}'");
        }

        _components.Add(component);
        _componentSnapshot.Invalidate();
        var hooks = ComponentHooks.Of(component);
        AdjustHooks(hooks.Update ? 1 : 0, hooks.LateUpdate ? 1 : 0);
        component.Attach(this);
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>True and the component when the node has a <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component that is a <typeparamref name="T"/>, in adding order.</summary>
    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.OfType<T>();

    /// <summary>The first <typeparamref name="T"/> on this node or a descendant (depth first), or null.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        foreach (var node in SelfAndDescendants())
        {
            var component = node.GetComponent<T>();
            if (component is not null)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The first <typeparamref name="T"/> on this node or an ancestor, or null.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var component = node.GetComponent<T>();
            if (component is not null)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>Detaches a component; false when it is not on this node.</summary>
    public bool RemoveComponent(Component component)
    {
        if (!_components.Remove(component))
        {
            return false;
        }

        _componentSnapshot.Invalidate();
        var hooks = ComponentHooks.Of(component);
        AdjustHooks(hooks.Update ? -1 : 0, hooks.LateUpdate ? -1 : 0);
        component.Detach();
        return true;
    }

    /// <summary>Removes the node from its parent, detaches every component of it and its descendants, and marks them destroyed.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Parent?.RemoveChildEntry(this);
        Parent = null;
        MarkWorldMatrixStale();
        DestroyTree();
    }

    /// <summary>
    /// Makes the copies the update passes walk for this subtree now: a hidden subtree made while a scene loads (a
    /// bubble, say) then starts updating, the first time it is shown, without making them on that frame.
    /// </summary>
    public void PrepareUpdates()
    {
        if (_updateHooks == 0 && _lateUpdateHooks == 0)
        {
            return;
        }

        _componentSnapshot.Prepare(_components);
        _childSnapshot.Prepare(_children);
        foreach (var child in _children)
        {
            child.PrepareUpdates();
        }
    }

    /// <summary>Runs the update hook of every active, enabled component of this subtree, in tree order.</summary>
    internal void RunUpdate(float deltaSeconds, bool late)
    {
        if (!ActiveSelf || IsDestroyed)
        {
            return;
        }

        if ((late ? _lateUpdateHooks : _updateHooks) == 0)
        {
            return;
        }

        var components = _componentSnapshot.BeginWalk(_components, out var componentCount);
        try
        {
            for (var index = 0; index < componentCount; index++)
            {
                var component = components[index];
                if (component.Enabled && component.IsAttached && !IsDestroyed)
                {
                    if (late)
                    {
                        component.LateUpdate(deltaSeconds);
                    }
                    else
                    {
                        component.Update(deltaSeconds);
                    }
                }
            }
        }
        finally
        {
            _componentSnapshot.EndWalk();
        }

        var children = _childSnapshot.BeginWalk(_children, out var childCount);
        try
        {
            for (var index = 0; index < childCount; index++)
            {
                if (children[index].Parent == this)
                {
                    children[index].RunUpdate(deltaSeconds, late);
                }
            }
        }
        finally
        {
            _childSnapshot.EndWalk();
        }
    }

    private void AddChildEntry(Node child)
    {
        _children.Add(child);
        _childSnapshot.Invalidate();
        AdjustHooks(child._updateHooks, child._lateUpdateHooks);
    }

    private void RemoveChildEntry(Node child)
    {
        _children.Remove(child);
        _childSnapshot.Invalidate();
        AdjustHooks(-child._updateHooks, -child._lateUpdateHooks);
    }

    private void AdjustHooks(int update, int late)
    {
        if (update == 0 && late == 0)
        {
            return;
        }

        for (var node = this; node is not null; node = node.Parent)
        {
            node._updateHooks += update;
            node._lateUpdateHooks += late;
        }
    }

    private void MarkWorldMatrixStale()
    {
        if (_worldMatrixStale)
        {
            return;
        }

        _worldMatrixStale = true;
        foreach (var child in _children)
        {
            child.MarkWorldMatrixStale();
        }
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        foreach (var child in _children)
        {
            child.DestroyTree();
        }

        foreach (var component in _components.ToArray())
        {
            component.Detach();
        }

        _components.Clear();
        _componentSnapshot.Invalidate();
        _updateHooks = 0;
        _lateUpdateHooks = 0;
    }

    /// <inheritdoc />
    public override string ToString() => Path;
}
