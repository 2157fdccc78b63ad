using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Graphics;

/// <summary>Draws a sprite at its node's world transform, tinted, optionally mirrored.</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    /// <summary>The sprite to draw; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint (white draws the sprite as it is).</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Mirrors the sprite left to right around its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom around its pivot.</summary>
    public bool FlipY { get; set; }

    /// <inheritdoc />
    public int SortingLayer { get; set; }

    /// <inheritdoc />
    public int SortingOrder { get; set; }

    /// <inheritdoc />
    public void Draw(WorldDrawContext context)
    {
        if (Sprite is null || Color.A == 0)
        {
            return;
        }

        var scale = Node.WorldScale;
        var ppu = context.PixelsPerUnit;
        var size = Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
        var flipX = FlipX ^ (scale.X < 0);
        var flipY = FlipY ^ (scale.Y < 0);
        var pivot = Sprite.Pivot;

        // The pivot stays on the node; a mirrored image has its pivot at the mirrored spot.
        var origin = new Vector2((flipX ? 1 - pivot.X : pivot.X) * size.X, (flipY ? pivot.Y : 1 - pivot.Y) * size.Y);
        var anchor = context.WorldToScreen(new Vector2(Node.WorldPosition.X, Node.WorldPosition.Y));
        var source = Sprite.Source;
        source = new RectF(source.X, source.Y, flipX ? -source.Width : source.Width, flipY ? -source.Height : source.Height);
        var destination = new RectF(anchor.X - origin.X, anchor.Y - origin.Y, size.X, size.Y);
        context.Renderer.DrawTexture(Sprite.Texture, source, destination, origin, -Node.WorldRotation, Color);
    }

    /// <inheritdoc />
    public bool HitTest(Vector2 worldPoint)
    {
        if (Sprite is null || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
        {
            return false;
        }

        var local = Vector2.Transform(worldPoint, toLocal);
        var size = Sprite.WorldSize;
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
        fields.Set("sortingLayer", SortingLayer);
        fields.Set("sortingOrder", SortingOrder);
    }
}
