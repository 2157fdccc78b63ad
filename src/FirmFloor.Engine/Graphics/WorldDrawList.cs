using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Collects the active world drawables of a set of root nodes in drawing order (UI trees excluded). Its lists are
/// kept from one build to the next, so a frame's build allocates nothing once they have grown to the floor's size.
/// </summary>
internal sealed class WorldDrawList
{
    // Runs every frame over every sprite of the floor, so the sort compares two packed keys instead of five fields.
    private static readonly Comparison<Entry> _drawingOrder = static (a, b) =>
    {
        var order = a.LayerAndOrder.CompareTo(b.LayerAndOrder);
        order = order != 0 ? order : b.Y.CompareTo(a.Y);
        return order != 0 ? order : a.InnerOrderAndIndex.CompareTo(b.InnerOrderAndIndex);
    };

    private readonly List<Entry> _entries = [];
    private readonly List<IWorldDrawable> _drawables = [];

    /// <summary>The drawables in drawing order; valid until the next build.</summary>
    public IReadOnlyList<IWorldDrawable> Build(IReadOnlyList<Node> roots)
    {
        _entries.Clear();
        for (var index = 0; index < roots.Count; index++)
        {
            Collect(roots[index], null, 0f, _entries);
        }

        _entries.Sort(_drawingOrder);
        _drawables.Clear();
        foreach (var entry in _entries)
        {
            _drawables.Add(entry.Drawable);
        }

        return _drawables;
    }

    private static void Collect(Node node, SortingGroup? group, float groupY, List<Entry> entries)
    {
        if (!node.ActiveSelf || node.GetComponent<Canvas>() is not null)
        {
            return;
        }

        if (node.GetComponent<SortingGroup>() is { Enabled: true } own)
        {
            group = own;
            groupY = node.WorldMatrix.Translation.Y;
        }

        // Indexed loops: the lists' enumerators would be boxed once per node and frame.
        var components = node.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is IWorldDrawable drawable && components[index].Enabled)
            {
                entries.Add(group is null
                    ? new Entry(drawable, drawable.SortingLayer, drawable.SortingOrder, node.WorldMatrix.Translation.Y, 0, entries.Count)
                    : new Entry(drawable, group.SortingLayer, group.SortingOrder, groupY, drawable.SortingOrder, entries.Count));
            }
        }

        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            Collect(children[index], group, groupY, entries);
        }
    }

    private readonly struct Entry
    {
        public Entry(IWorldDrawable drawable, int layer, int order, float y, int innerOrder, int index)
        {
            Drawable = drawable;
            LayerAndOrder = Pack(layer, order);
            Y = y;
            InnerOrderAndIndex = Pack(innerOrder, index);
        }

        public IWorldDrawable Drawable { get; }

        public long LayerAndOrder { get; }

        public float Y { get; }

        public long InnerOrderAndIndex { get; }

        // Orders as (high, low) compared one after the other: the low half is shifted to unsigned order.
        private static long Pack(int high, int low) => ((long)high << 32) | (uint)(low ^ int.MinValue);
    }
}
