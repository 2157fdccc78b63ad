using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// A short explanation shown near the pointer once it has rested on the node (or a child of it) for
/// <see cref="Delay"/> seconds: for buttons whose meaning their label or icon does not make plain.
/// </summary>
public sealed class Tooltip : Component
{
    /// <summary>Seconds of hover before the tip shows.</summary>
    public const float Delay = 0.6f;

    /// <summary>Turns a text key into the player's language (the game sets it); without it the key is shown.</summary>
    public static Func<string, string>? Localize { get; set; }

    /// <summary>The key of the text shown; nothing shows while it is empty.</summary>
    public string Key { get; set; } = string.Empty;

    /// <summary>The text shown, in the player's language.</summary>
    public string Content => Key.Length == 0 ? string.Empty : Localize?.Invoke(Key) is { Length: > 0 } text ? text : Key;

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields) => Key = fields.GetString("key");

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields) => fields.Set("key", Key);

    /// <summary>The tip of the node or its nearest ancestor that has one, or null.</summary>
    public static Tooltip? Of(Node? node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current.GetComponent<Tooltip>() is { Enabled: true } tip && tip.Content.Length > 0)
            {
                return tip;
            }
        }

        return null;
    }

    /// <summary>Draws the tip's box and text beside <paramref name="pointer"/>, kept inside the window.</summary>
    internal void DrawAt(IRenderer renderer, System.Numerics.Vector2 pointer, float pixelHeight)
    {
        var layout = TextLayout.Create(Content, pixelHeight, pixelHeight * 18f, renderer);
        var padding = pixelHeight * 0.5f;
        var size = layout.Size + new System.Numerics.Vector2(padding * 2, padding * 2);
        var screen = renderer.ScreenSize;
        var x = Math.Clamp(pointer.X + (pixelHeight * 1.2f), 0, MathF.Max(0, screen.X - size.X));
        var y = pointer.Y + (pixelHeight * 1.6f) + size.Y > screen.Y ? pointer.Y - size.Y - (pixelHeight * 0.4f) : pointer.Y + (pixelHeight * 1.6f);
        var box = new RectF(x, MathF.Max(0, y), size.X, size.Y);
        renderer.DrawRectangle(box, new Rgba(46, 40, 52, 235));
        TextPainter.Paint(renderer, layout, new RectF(box.X + padding, box.Y + padding, layout.Size.X, layout.Size.Y), TextAlignment.UpperLeft, pixelHeight, Rgba.White);
    }
}
