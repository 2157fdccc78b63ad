using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Graphics;

/// <summary>An invisible rectangle around its node that picking can hit, for objects without a fitting sprite.</summary>
public sealed class PickArea : Component, IWorldDrawable
{
    /// <summary>The size in the node's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The centre relative to the node, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <inheritdoc />
    public int SortingLayer { get; set; }

    /// <inheritdoc />
    public int SortingOrder { get; set; }

    /// <inheritdoc />
    public void Draw(WorldDrawContext context)
    {
    }

    /// <inheritdoc />
    public bool HitTest(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
        {
            return false;
        }

        var local = Vector2.Transform(worldPoint, toLocal) - Offset;
        return MathF.Abs(local.X) <= Size.X / 2 && MathF.Abs(local.Y) <= Size.Y / 2;
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        Size = fields.GetVector2("size", Vector2.One);
        Offset = fields.GetVector2("offset", Vector2.Zero);
        SortingLayer = fields.GetInt("sortingLayer");
        SortingOrder = fields.GetInt("sortingOrder");
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("size", Size);
        fields.Set("offset", Offset);
        fields.Set("sortingLayer", SortingLayer);
        fields.Set("sortingOrder", SortingOrder);
    }
}
