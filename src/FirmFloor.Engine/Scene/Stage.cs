using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Scene;

/// <summary>
/// The loaded scene: its root nodes, the UI trees (nodes with a <see cref="Canvas"/>) and the main camera.
/// Each frame <see cref="Update"/> routes the pointer (UI first, then the world pick and camera controllers
/// on the main camera's node) and runs the components; <see cref="Draw"/> draws the world sorted by layer,
/// order and Y, then the UI on top in screen space.
/// </summary>
public sealed class Stage
{
    private readonly List<Node> _roots = [];
    private readonly WorldDrawList _drawList = new();
    private Vector2 _pointer;
    private float _hoverSeconds;
    private readonly List<IWorldPointerReceiver> _receivers = [];
    private WorldPointer? _worldPointer;
    private WorldDrawContext? _worldDrawContext;
    private readonly UILayoutPass _layoutPass = new();
    private List<UIElement> _layout = [];

    // The roots the passes walk, copied when the roots change, so a root added by an update joins next frame.
    private Node[]? _rootSnapshot;

    /// <summary>The root nodes in order.</summary>
    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Routes the pointer to UI widgets.</summary>
    public UIEventSystem Events { get; } = new();

    /// <summary>The window size in pixels; updated from the renderer on every draw.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>The part of the window free of system overlays; on the desktop the whole window.</summary>
    public RectF SafeArea => new(0, 0, ScreenSize.X, ScreenSize.Y);

    /// <summary>True when a UI widget that catches the pointer is under it (as of the last update).</summary>
    public bool IsPointerOverUI => Events.IsPointerOverUI;

    /// <summary>
    /// False while nobody looks at the frames: the update then lays out the UI only when the pointer does something
    /// (hover effects serve the eye alone).
    /// </summary>
    public bool IsPresented { get; set; } = true;

    /// <summary>The UI as last laid out, in drawing order.</summary>
    public IReadOnlyList<UIElement> UILayout => _layout;

    /// <summary>The first active, enabled camera outside the UI trees, or null.</summary>
    public OrthographicCamera? MainCamera
    {
        get
        {
            foreach (var root in _roots)
            {
                if (FindCamera(root) is { } camera)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Adds a node (detached from any parent) as the last root and returns it.</summary>
    public Node AddRoot(Node node)
    {
        node.SetParent(null);
        if (!_roots.Contains(node))
        {
            _roots.Add(node);
            _rootSnapshot = null;
        }

        return node;
    }

    /// <summary>Removes a root without destroying it.</summary>
    public bool RemoveRoot(Node node)
    {
        _rootSnapshot = null;
        return _roots.Remove(node);
    }

    /// <summary>Makes the node a root that survives <see cref="LoadScene"/>.</summary>
    public void KeepAlive(Node node)
    {
        AddRoot(node);
        node.KeepAlive = true;
    }

    /// <summary>Destroys every root that is not kept alive and adds the new scene's roots after the kept ones.</summary>
    public void LoadScene(IEnumerable<Node> sceneRoots)
    {
        foreach (var root in _roots.Where(root => !root.KeepAlive).ToArray())
        {
            RemoveRoot(root);
            root.Destroy();
        }

        foreach (var root in sceneRoots)
        {
            AddRoot(root);
        }

        SceneLoaded?.Invoke();
    }

    /// <summary>Raised after <see cref="LoadScene"/> has put the new scene's roots on the stage.</summary>
    public event Action? SceneLoaded;

    /// <summary>
    /// The node at a path whose first name is a root's ("Scene/Interact/Aarea/pos1"), or null. Destroyed roots
    /// are skipped.
    /// </summary>
    public Node? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        foreach (var root in _roots)
        {
            if (root.Name == parts[0] && !root.IsDestroyed)
            {
                var found = parts.Length == 1 ? root : root.Find(parts[1]);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first node with the name anywhere in the scene (roots in order, depth first), or null.</summary>
    public Node? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            if (root.FindDeep(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Copies a node tree under <paramref name="parent"/> (or as a new root when null) and returns the copy.</summary>
    public Node Instantiate(Node template, Node? parent = null)
    {
        var copy = NodeCloner.Clone(template);
        if (parent is null)
        {
            AddRoot(copy);
        }
        else
        {
            parent.AddChild(copy);
        }

        return copy;
    }

    /// <summary>Routes the pointer of this frame, then runs every active component's update hook.</summary>
    public void Update(float deltaSeconds, PointerState pointer)
    {
        var hovered = Events.Hovered;
        if (IsPresented || HasActivity(pointer))
        {
            _layout = _layoutPass.Run(_roots, ScreenSize);
            Events.Process(pointer, _layout);
        }

        FollowHover(deltaSeconds, pointer.Position, hovered);

        if (MainCamera is { } camera)
        {
            camera.ViewportSize = ScreenSize;
            var world = _worldPointer ??= new WorldPointer(this, camera);
            world.Set(camera, pointer, ScreenSize, Events.IsPointerOverUI, Events.PressStartedOverUI);
            var components = camera.Node.Components;
            for (var index = 0; index < components.Count; index++)
            {
                if (components[index] is IWorldPointerReceiver receiver)
                {
                    _receivers.Add(receiver);
                }
            }

            foreach (var receiver in _receivers)
            {
                if (receiver is not Component { Enabled: false })
                {
                    receiver.OnWorldPointer(world);
                }
            }

            _receivers.Clear();
        }

        foreach (var root in _rootSnapshot ??= [.. _roots])
        {
            root.RunUpdate(deltaSeconds, late: false);
        }
    }

    /// <summary>Runs every active component's late update hook.</summary>
    public void LateUpdate(float deltaSeconds)
    {
        foreach (var root in _rootSnapshot ??= [.. _roots])
        {
            root.RunUpdate(deltaSeconds, late: true);
        }
    }

    /// <summary>Tells whether a world point under the pointer holds something clickable (the game's pickable objects).</summary>
    public Func<IReadOnlyList<Node>, bool>? WorldClickable { get; set; }

    /// <summary>True when the last update found a clickable button or world object under the pointer.</summary>
    public bool IsPointerOverClickable { get; private set; }

    /// <summary>Drawn over the world and under the UI each frame (the light of the hour, say).</summary>
    public Action<WorldDrawContext>? WorldOverlay { get; set; }

    /// <summary>Draws the frame: the world through the main camera, then the UI.</summary>
    public void Draw(IRenderer renderer)
    {
        ScreenSize = renderer.ScreenSize;
        var camera = MainCamera;
        renderer.Clear(camera?.Background ?? Rgba.Black);
        if (camera is not null)
        {
            camera.ViewportSize = ScreenSize;
            var context = _worldDrawContext ??= new WorldDrawContext(renderer, camera, ScreenSize);
            context.Set(renderer, camera, ScreenSize);
            var drawables = _drawList.Build(_roots);
            for (var index = 0; index < drawables.Count; index++)
            {
                drawables[index].Draw(context);
            }

            WorldOverlay?.Invoke(context);
        }

        _layout = _layoutPass.Run(_roots, ScreenSize);
        DrawUI(renderer);
    }

    /// <summary>The world's drawables in the order a frame draws them, back to front (tools and tests).</summary>
    public IReadOnlyList<IWorldDrawable> WorldDrawOrder() => new WorldDrawList().Build(_roots);

    /// <summary>
    /// The tagged nodes under a screen point, topmost first: each drawable hit, in reverse drawing order, counts for
    /// its nearest tagged node (itself or an ancestor). Empty when a UI widget under the point catches the pointer.
    /// </summary>
    public IReadOnlyList<Node> PickAt(Vector2 screenPoint)
    {
        var picks = new List<Node>();
        if (MainCamera is not { } camera || UIEventSystem.HitTest(screenPoint, _layoutPass.Run(_roots, ScreenSize)) is not null)
        {
            return picks;
        }

        var world = camera.ScreenToWorld(screenPoint, ScreenSize);
        var drawables = new WorldDrawList().Build(_roots);
        for (var index = drawables.Count - 1; index >= 0; index--)
        {
            if (!drawables[index].HitTest(world) || drawables[index] is not Component component)
            {
                continue;
            }

            var tagged = component.Node;
            while (tagged is not null && tagged.Tag.Length == 0)
            {
                tagged = tagged.Parent;
            }

            if (tagged is not null && !picks.Contains(tagged))
            {
                picks.Add(tagged);
            }
        }

        return picks;
    }

    private static bool HasActivity(PointerState pointer) => pointer.IsDown || pointer.Pressed || pointer.Released || pointer.Wheel != 0;

    // Asked several times a frame: a plain walk in tree order, without the iterators' allocations.
    private static OrthographicCamera? FindCamera(Node node)
    {
        if (node.GetComponent<OrthographicCamera>() is { IsActiveAndEnabled: true } camera && node.GetComponentInParent<Canvas>() is null)
        {
            return camera;
        }

        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (FindCamera(children[index]) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The pointer resting on one widget counts towards its tip; a move re-asks whether what is under it is clickable.
    private void FollowHover(float deltaSeconds, Vector2 position, Node? hoveredBefore)
    {
        var moved = position != _pointer || hoveredBefore != Events.Hovered;
        _hoverSeconds = moved ? 0f : _hoverSeconds + deltaSeconds;
        if (moved)
        {
            IsPointerOverClickable = FindClickable(Events.Hovered)
                || (!Events.IsPointerOverUI && WorldClickable is { } clickable && clickable(PickAt(position)));
        }

        _pointer = position;
    }

    private static bool FindClickable(Node? node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current.GetComponent<Button>() is { Enabled: true, IsInteractable: true })
            {
                return true;
            }
        }

        return false;
    }

    // The tip of the hovered widget, once the pointer has rested on it, at the size of the widget's texts.
    private void DrawTooltip(IRenderer renderer)
    {
        if (_hoverSeconds < Tooltip.Delay || Tooltip.Of(Events.Hovered) is not { } tip)
        {
            return;
        }

        var scale = _layout.FirstOrDefault(element => element.Node == Events.Hovered)?.Scale.Y ?? 1f;
        tip.DrawAt(renderer, _pointer, MathF.Max(14f, Canvas.MinTextUnits * scale));
    }

    private void DrawUI(IRenderer renderer)
    {
        RectF? activeClip = null;
        foreach (var element in _layout)
        {
            if (element.Clip != activeClip)
            {
                if (activeClip is not null)
                {
                    renderer.PopClip();
                }

                if (element.Clip is { } clip)
                {
                    renderer.PushClip(clip);
                }

                activeClip = element.Clip;
            }

            var components = element.Node.Components;
            for (var index = 0; index < components.Count; index++)
            {
                if (components[index] is Graphic { Enabled: true } graphic)
                {
                    graphic.Draw(renderer, element);
                }
            }
        }

        if (activeClip is not null)
        {
            renderer.PopClip();
        }

        foreach (var element in _layout)
        {
            if (element.Node.GetComponent<ScrollGrid>() is { Enabled: true } grid)
            {
                ScrollBar.Draw(renderer, element, grid);
            }
        }

        DrawTooltip(renderer);
    }
}
