/*
 * Turns node trees into a flat list of screen rectangles. Run gathers the outermost enabled
 * canvases, sorts them and sends each through LayOut, which recurses from parent to child.
 * Rectangles and transforms stay in canvas units with y up until ToScreen turns them into window
 * pixels with y down. Alpha, clip and input flags pass down by value, so a change reaches a node's
 * descendants but not its siblings. The pass also writes to the nodes: it applies wide layouts and
 * stores screen rectangles and grid viewport sizes.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// Lays out every active canvas tree for a window size and lists its nodes in drawing order. It runs more than once
/// a frame, so its lists and elements are kept and placed again: a run's list and elements stay valid until the next.
/// </summary>
internal sealed class UILayoutPass
{
    private readonly List<Canvas> _canvases = [];
    /// <summary>
    /// The pool behind the results: it only grows, and the element at index i serves the i-th node
    /// placed in a run.
    /// </summary>
    private readonly List<UIElement> _elements = [];
    private readonly List<UIElement> _placed = [];

    public List<UIElement> Run(IReadOnlyList<Node> roots, Vector2 screenSize)
    {
        _canvases.Clear();
        for (var index = 0; index < roots.Count; index++)
        {
            CollectCanvases(roots[index], _canvases);
        }

        SortByOrder(_canvases);
        // Emptying the list also restarts the pool, since NextElement takes the list's count as
        // its index.
        _placed.Clear();
        var elements = _placed;
        foreach (var canvas in _canvases)
        {
            var scale = canvas.ScaleFor(screenSize);
            var size = canvas.SizeFor(screenSize);
            var box = new Box(new RectF(0, 0, size.X, size.Y), new Affine(Vector2.One, Vector2.Zero));
            var state = new GroupState(1f, null, true, true);
            LayOut(canvas.Node, box, state, new Placement(scale, screenSize.Y, canvas.IsWide(screenSize)), elements, isCanvas: true);
        }

        return elements;
    }

    // Stable, as the canvases of one order keep their tree order; there are only a handful.
    private static void SortByOrder(List<Canvas> canvases)
    {
        for (var index = 1; index < canvases.Count; index++)
        {
            var canvas = canvases[index];
            var place = index - 1;
            // Strictly greater, so equals are not swapped: with orders 0, 2, 0 the last canvas
            // passes the 2 and stops behind the first 0.
            while (place >= 0 && canvases[place].SortOrder > canvas.SortOrder)
            {
                canvases[place + 1] = canvases[place];
                place--;
            }

            canvases[place + 1] = canvas;
        }
    }

    private UIElement NextElement(Node node, RectF screenRect, Vector2 scale, GroupState state)
    {
        // The caller must add each element to _placed before asking for another, or the same one
        // is handed out twice. After a run of 8 nodes, a run of 5 reuses the first five.
        var count = _placed.Count;
        if (count < _elements.Count)
        {
            var element = _elements[count];
            element.Place(node, screenRect, scale, state.Alpha, state.Clip, state.Interactable, state.BlocksRaycasts);
            return element;
        }

        var created = new UIElement(node, screenRect, scale, state.Alpha, state.Clip, state.Interactable, state.BlocksRaycasts);
        _elements.Add(created);
        return created;
    }

    private static void CollectCanvases(Node node, List<Canvas> canvases)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            canvases.Add(canvas);
            // A canvas nested in this one is not collected: LayOut places it as an ordinary node,
            // and its own order and scale are not consulted. Below a disabled canvas the search
            // goes on.
            return;
        }

        // An indexed loop: this walks the whole floor twice a frame, and the list's enumerator would be boxed per node.
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            CollectCanvases(children[index], canvases);
        }
    }

    private void LayOut(Node node, Box parent, GroupState state, Placement placement, List<UIElement> elements, bool isCanvas)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        // Comes before the rectangle is computed, as it may change the size and position that go
        // into it. Inactive nodes returned above, so they catch up when next laid out active.
        node.GetComponent<WideLayout>()?.Apply(placement.Wide);
        var canvasScale = placement.Scale;

        var rectTransform = node.GetComponent<RectTransform>();
        RectF rect;
        Vector2 pivot;
        if (isCanvas)
        {
            rect = parent.Rect;
            pivot = new Vector2(0.5f, 0.5f);
        }
        else if (rectTransform is not null)
        {
            rect = rectTransform.LayoutIn(parent.Rect);
            pivot = rectTransform.Pivot;
        }
        else
        {
            // Without a RectTransform the node takes its parent's full size, shifted by its local
            // position.
            rect = parent.Rect with { X = parent.Rect.X + node.LocalPosition.X, Y = parent.Rect.Y + node.LocalPosition.Y };
            pivot = new Vector2(0.5f, 0.5f);
        }

        var pivotPoint = new Vector2(rect.X, rect.Y) + (new Vector2(rect.Width, rect.Height) * pivot);
        var affine = isCanvas ? parent.Transform : parent.Transform.ScaledAbout(pivotPoint, node.LocalScale);
        var screenRect = ToScreen(affine, rect, canvasScale, placement.ScreenHeight);

        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            state = new GroupState(state.Alpha * group.Alpha, state.Clip, state.Interactable && group.Interactable, state.BlocksRaycasts && group.BlocksRaycasts);
        }

        // Added before its children, so they draw over it and a hit test from the list's end meets
        // them first. The node's own group already counts here.
        elements.Add(NextElement(node, screenRect, affine.Scale * canvasScale, state));
        if (rectTransform is not null)
        {
            rectTransform.ScreenRect = screenRect;
        }

        var grid = node.GetComponent<ScrollGrid>();
        if (grid is not null)
        {
            // In canvas units, before any node or canvas scale.
            grid.ViewportSize = new Vector2(rect.Width, rect.Height);
        }

        if (node.GetComponent<RectMask>() is { Enabled: true } || grid is { Enabled: true })
        {
            // Set after the node's own element was made, so a mask clips its descendants but not
            // itself.
            state = state with { Clip = Intersect(state.Clip, screenRect) };
        }

        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            LayOut(children[index], new Box(rect, affine), state, placement, elements, isCanvas: false);
        }
    }

    private static RectF ToScreen(Affine affine, RectF rect, float canvasScale, float screenHeight)
    {
        var a = affine.Apply(new Vector2(rect.X, rect.Y)) * canvasScale;
        var b = affine.Apply(new Vector2(rect.Right, rect.Bottom)) * canvasScale;
        // A negative node scale swaps the corners, hence the minimum and maximum. With scale 2 and
        // a window 800 high, canvas y 10 to 60 becomes 20 to 120, so the screen top is 680 and the
        // height 100.
        var minX = MathF.Min(a.X, b.X);
        var maxX = MathF.Max(a.X, b.X);
        var minY = MathF.Min(a.Y, b.Y);
        var maxY = MathF.Max(a.Y, b.Y);
        return new RectF(minX, screenHeight - maxY, maxX - minX, maxY - minY);
    }

    private static RectF Intersect(RectF? outer, RectF inner)
    {
        if (outer is not { } o)
        {
            return inner;
        }

        var x = MathF.Max(o.X, inner.X);
        var y = MathF.Max(o.Y, inner.Y);
        var right = MathF.Min(o.Right, inner.Right);
        var bottom = MathF.Min(o.Bottom, inner.Bottom);
        // Rectangles that do not meet give a size of zero, not a negative one: spans 0 to 100 and
        // 150 to 200 give x 150, width 0.
        return new RectF(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    private readonly record struct Box(RectF Rect, Affine Transform);

    // The canvas's scale to window pixels, the window's height (canvas y runs up) and whether wide layouts apply.
    private readonly record struct Placement(float Scale, float ScreenHeight, bool Wide);

    private readonly record struct GroupState(float Alpha, RectF? Clip, bool Interactable, bool BlocksRaycasts);

    /// <summary>p -> Scale * p + Offset, in canvas units.</summary>
    private readonly record struct Affine(Vector2 Scale, Vector2 Offset)
    {
        public Vector2 Apply(Vector2 point) => (Scale * point) + Offset;

        /// <summary>
        /// Scales about the pivot first, then applies the parent's transform, so the pivot stays
        /// put. With parent scale 2, offset 0, pivot 10 and node scale 0.5, the result is scale 1,
        /// offset 10: point 10 still maps to 20.
        /// </summary>
        public Affine ScaledAbout(Vector2 pivot, Vector2 scale) =>
            new(Scale * scale, (Scale * (pivot - (pivot * scale))) + Offset);
    }
}
