using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// The rectangle of a UI node inside its parent's rectangle, in canvas units with Y upwards. Anchors are
/// fractions of the parent's rectangle; the anchored position is the pivot's offset from the anchors' reference
/// point and is the node's local position (so moving the node moves the rectangle). A node without a
/// rect transform fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _detachedPosition;

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot as a fraction of the own rectangle; scaling happens around it.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The size added to the distance between the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the anchors' reference point: the node's local X and Y (kept until attached when set before).</summary>
    public Vector2 AnchoredPosition
    {
        get => IsAttached ? new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) : _detachedPosition;
        set
        {
            if (IsAttached)
            {
                Node.LocalPosition = new Vector3(value, Node.LocalPosition.Z);
            }
            else
            {
                _detachedPosition = value;
            }
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The rectangle on screen (pixels, Y downwards) from the last layout pass.</summary>
    public RectF ScreenRect { get; internal set; }

    /// <summary>Stretches the node over its parent: anchors (0, 0) to (1, 1), no offsets, pivot at the centre, position (0, 0, 0), scale 1.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = Vector2.Zero;
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector2.One;
    }

    /// <inheritdoc />
    protected override void OnAttached()
    {
        if (_detachedPosition != Vector2.Zero)
        {
            AnchoredPosition = _detachedPosition;
        }
    }

    /// <summary>The own rectangle in the parent's layout space (canvas units, Y upwards) given the parent's rectangle.</summary>
    public RectF LayoutIn(RectF parent)
    {
        var anchorMin = new Vector2(parent.X, parent.Y) + (new Vector2(parent.Width, parent.Height) * AnchorMin);
        var anchorMax = new Vector2(parent.X, parent.Y) + (new Vector2(parent.Width, parent.Height) * AnchorMax);
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + ((anchorMax - anchorMin) * Pivot) + AnchoredPosition;
        var min = pivotPoint - (size * Pivot);
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        AnchorMin = fields.GetVector2("anchorMin", new Vector2(0.5f, 0.5f));
        AnchorMax = fields.GetVector2("anchorMax", new Vector2(0.5f, 0.5f));
        Pivot = fields.GetVector2("pivot", new Vector2(0.5f, 0.5f));
        SizeDelta = fields.GetVector2("sizeDelta", new Vector2(100, 100));
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("anchorMin", AnchorMin);
        fields.Set("anchorMax", AnchorMax);
        fields.Set("pivot", Pivot);
        fields.Set("sizeDelta", SizeDelta);
    }
}
