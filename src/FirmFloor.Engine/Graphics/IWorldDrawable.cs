using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// A component drawn in world space and found by picking. The stage orders drawables by sorting layer, then
/// sorting order, then world Y (higher Y is further back), so figures pass in front of and behind furniture.
/// </summary>
public interface IWorldDrawable
{
    /// <summary>The sorting layer; higher layers are drawn later, on top.</summary>
    int SortingLayer { get; }

    /// <summary>The order within the layer; higher is drawn later.</summary>
    int SortingOrder { get; }

    /// <summary>Draws the component.</summary>
    void Draw(WorldDrawContext context);

    /// <summary>True when the world point lies on the drawn area.</summary>
    bool HitTest(Vector2 worldPoint);
}
