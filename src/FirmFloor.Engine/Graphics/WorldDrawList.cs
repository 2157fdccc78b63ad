using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Graphics;

/// <summary>Collects the active world drawables of a set of root nodes in drawing order (UI trees excluded).</summary>
internal static class WorldDrawList
{
    // Runs every frame over every sprite of the floor, so the sort compares two packed keys instead of five fields.
    private static readonly Comparison<Entry> DrawingOrder = static (a, b) =>
    {
        var order = a.LayerAndOrder.CompareTo(b.LayerAndOrder);
        order = order != 0 ? order : b.Y.CompareTo(a.Y);
        return order != 0 ? order : a.InnerOrderAndIndex.CompareTo(b.InnerOrderAndIndex);
    };

    public static List<IWorldDrawable> Build(IEnumerable<Node> roots)
    {
        var entries = new List<Entry>(256);
        foreach (var root in roots)
        {
            Collect(root, null, 0f, entries);
        }

        entries.Sort(DrawingOrder);
        var drawables = new List<IWorldDrawable>(entries.Count);
        foreach (var entry in entries)
        {
            drawables.Add(entry.Drawable);
        }

        return drawables;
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

        foreach (var component in node.Components)
        {
            if (component is IWorldDrawable drawable && component.Enabled)
            {
                entries.Add(group is null
                    ? new Entry(drawable, drawable.SortingLayer, drawable.SortingOrder, node.WorldMatrix.Translation.Y, 0, entries.Count)
                    : new Entry(drawable, group.SortingLayer, group.SortingOrder, groupY, drawable.SortingOrder, entries.Count));
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, group, groupY, entries);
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
