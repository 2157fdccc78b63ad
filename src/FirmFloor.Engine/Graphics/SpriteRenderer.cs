using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Draws a sprite at its node's world transform, tinted, optionally mirrored; given a <see cref="Size"/> and a
/// sprite with a border it is drawn nine-sliced to that size, so a balloon grows without stretching its corners.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    private float _fillAmount = 1f;

    /// <summary>The sprite to draw; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint (white draws the sprite as it is).</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Mirrors the sprite left to right around its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom around its pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>The drawn size in world units before the node's scale; zero draws the sprite at its own size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Edges kept at their own size when drawn to <see cref="Size"/>, in texture pixels (left, bottom, right, top); zero uses the sprite's border.</summary>
    public Vector4 SliceBorder { get; set; }

    /// <summary>The shown fraction from the bottom up, 0 to 1 (a clock filling up).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc />
    public int SortingLayer { get; set; }

    /// <inheritdoc />
    public int SortingOrder { get; set; }

    /// <inheritdoc />
    public void Draw(WorldDrawContext context)
    {
        if (Sprite is null || Color.A == 0 || _fillAmount <= 0f)
        {
            return;
        }

        var scale = Node.WorldScale;
        var ppu = context.PixelsPerUnit;
        var worldSize = DrawnSize;
        var size = worldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        var flipX = FlipX ^ (scale.X < 0);
        var flipY = FlipY ^ (scale.Y < 0);
        var pivot = Sprite.Pivot;

        // The pivot stays on the node; a mirrored image has its pivot at the mirrored spot.
        var origin = new Vector2((flipX ? 1 - pivot.X : pivot.X) * size.X, (flipY ? pivot.Y : 1 - pivot.Y) * size.Y);
        var anchor = context.WorldToScreen(new Vector2(Node.WorldPosition.X, Node.WorldPosition.Y));
        var border = SliceBorder != Vector4.Zero ? SliceBorder : Sprite.Border;
        if (Size != Vector2.Zero && border != Vector4.Zero && Node.WorldRotation == 0f && !flipX && !flipY)
        {
            var rect = new RectF(anchor.X - origin.X, anchor.Y - origin.Y, size.X, size.Y);
            var texelScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * (ppu / Sprite.PixelsPerUnit);
            NineSlice.Draw(context.Renderer, Sprite.Texture, Sprite.Source, border, rect, texelScale, Color);
            return;
        }

        var source = Sprite.Source;
        var destination = new RectF(anchor.X - origin.X, anchor.Y - origin.Y, size.X, size.Y);
        if (_fillAmount < 1f)
        {
            // Only the lower part shows: the top of the picture is cut off, the bottom stays in place.
            var hidden = 1f - _fillAmount;
            source = source with { Y = source.Y + (source.Height * hidden), Height = source.Height * _fillAmount };
            destination = destination with { Y = destination.Y + (destination.Height * hidden), Height = destination.Height * _fillAmount };
            origin = origin with { Y = origin.Y - (size.Y * hidden) };
        }

        source = new RectF(source.X, source.Y, flipX ? -source.Width : source.Width, flipY ? -source.Height : source.Height);
        context.Renderer.DrawTexture(Sprite.Texture, source, destination, origin, -Node.WorldRotation, Color);
    }

    /// <summary>The size drawn in world units before the node's scale: <see cref="Size"/>, or the sprite's own when that is zero.</summary>
    public Vector2 DrawnSize => Size != Vector2.Zero ? Size : Sprite?.WorldSize ?? Vector2.Zero;

    /// <inheritdoc />
    public bool HitTest(Vector2 worldPoint)
    {
        if (Sprite is null || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
        {
            return false;
        }

        var local = Vector2.Transform(worldPoint, toLocal);
        var size = DrawnSize;
        var min = -Sprite.Pivot * size;
        return local.X >= min.X && local.X <= min.X + size.X && local.Y >= min.Y && local.Y <= min.Y + size.Y;
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        Sprite = fields.GetSprite("sprite");
        Color = fields.GetColor("color", Rgba.White);
        FlipX = fields.GetBool("flipX");
        FlipY = fields.GetBool("flipY");
        Size = fields.GetVector2("size", Vector2.Zero);
        SliceBorder = fields.GetVector4("sliceBorder", Vector4.Zero);
        SortingLayer = fields.GetInt("sortingLayer");
        SortingOrder = fields.GetInt("sortingOrder");
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("sprite", Sprite);
        fields.Set("color", Color);
        fields.Set("flipX", FlipX);
        fields.Set("flipY", FlipY);

        // Written only when used, so the scenes of plain sprites stay as they were.
        if (Size != Vector2.Zero)
        {
            fields.Set("size", Size);
        }

        if (SliceBorder != Vector4.Zero)
        {
            fields.Set("sliceBorder", SliceBorder);
        }

        fields.Set("sortingLayer", SortingLayer);
        fields.Set("sortingOrder", SortingOrder);
    }
}
