using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Makes every drawable below its node sort as one unit by the group's layer, order and Y; inside the group
/// the drawables keep their own orders. A figure made of several parts uses one.
/// </summary>
public sealed class SortingGroup : Component
{
    /// <summary>The group's sorting layer.</summary>
    public int SortingLayer { get; set; }

    /// <summary>The group's order within the layer.</summary>
    public int SortingOrder { get; set; }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        SortingLayer = fields.GetInt("sortingLayer");
        SortingOrder = fields.GetInt("sortingOrder");
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("sortingLayer", SortingLayer);
        fields.Set("sortingOrder", SortingOrder);
    }
}
