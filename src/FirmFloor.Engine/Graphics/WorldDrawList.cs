using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Graphics;

/// <summary>Collects the active world drawables of a set of root nodes in drawing order (UI trees excluded).</summary>
internal static class WorldDrawList
{
    public static List<IWorldDrawable> Build(IEnumerable<Node> roots)
    {
        var entries = new List<Entry>();
        foreach (var root in roots)
        {
            Collect(root, null, entries);
        }

        entries.Sort(static (a, b) =>
        {
            var order = a.Layer.CompareTo(b.Layer);
            order = order != 0 ? order : a.Order.CompareTo(b.Order);
            order = order != 0 ? order : b.Y.CompareTo(a.Y);
            order = order != 0 ? order : a.InnerOrder.CompareTo(b.InnerOrder);
            return order != 0 ? order : a.Index.CompareTo(b.Index);
        });
        return entries.Select(entry => entry.Drawable).ToList();
    }

    private static void Collect(Node node, SortingGroup? group, List<Entry> entries)
    {
        if (!node.ActiveSelf || node.GetComponent<Canvas>() is not null)
        {
            return;
        }

        if (node.GetComponent<SortingGroup>() is { Enabled: true } own)
        {
            group = own;
        }

        foreach (var component in node.Components)
        {
            if (component is IWorldDrawable drawable && component.Enabled)
            {
                entries.Add(group is null
                    ? new Entry(drawable, drawable.SortingLayer, drawable.SortingOrder, node.WorldPosition.Y, 0, entries.Count)
                    : new Entry(drawable, group.SortingLayer, group.SortingOrder, group.Node.WorldPosition.Y, drawable.SortingOrder, entries.Count));
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, group, entries);
        }
    }

    private readonly record struct Entry(IWorldDrawable Drawable, int Layer, int Order, float Y, int InnerOrder, int Index);
}
