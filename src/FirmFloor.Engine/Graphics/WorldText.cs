using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// A label drawn in world space, centred on its node: sizes are world units, so it scales with the camera's zoom
/// like the sprites around it (bubble texts over figures). Lines break at "\n" and, with a
/// <see cref="MaxWidth"/>, where they would pass that width.
/// </summary>
public sealed class WorldText : Component, IWorldDrawable
{
    // Fonts are measured at a readable pixel size and scaled down, as real glyph metrics at a fraction of a pixel are meaningless.
    private const float MeasureScale = 100f;

    /// <summary>The text shown.</summary>
    public string Content { get; set; } = string.Empty;

    /// <summary>The font size in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>The width to wrap at in world units; 0 or less never wraps.</summary>
    public float MaxWidth { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>The text colour.</summary>
    public Rgba Color { get; set; } = Rgba.Black;

    /// <inheritdoc />
    public int SortingLayer { get; set; }

    /// <inheritdoc />
    public int SortingOrder { get; set; }

    /// <summary>The size the text takes in world units (the widest line, all lines).</summary>
    public Vector2 GetPreferredSize(IRenderer measurer)
    {
        if (Content.Length == 0)
        {
            return Vector2.Zero;
        }

        var layout = TextLayout.Create(Content, FontSize * MeasureScale, MaxWidth > 0 ? MaxWidth * MeasureScale : null, measurer, LineSpacing, richText: false);
        return layout.Size / MeasureScale;
    }

    /// <inheritdoc />
    public void Draw(WorldDrawContext context)
    {
        if (Content.Length == 0 || Color.A == 0)
        {
            return;
        }

        var scale = MathF.Abs(Node.WorldScale.Y);
        var fontSize = FontSize * scale * context.PixelsPerUnit;
        if (fontSize < 1f)
        {
            return;
        }

        var width = MaxWidth > 0 ? MaxWidth * scale * context.PixelsPerUnit : (float?)null;
        var layout = TextLayout.Create(Content, fontSize, width, context.Renderer, LineSpacing, richText: false);
        var centre = context.WorldToScreen(new Vector2(Node.WorldPosition.X, Node.WorldPosition.Y));
        var top = centre.Y - (layout.Size.Y / 2);
        for (var index = 0; index < layout.Lines.Count; index++)
        {
            var line = layout.Lines[index];
            var y = top + (index * layout.LineHeight) + ((layout.LineHeight - fontSize) / 2);
            foreach (var span in line.Spans)
            {
                context.Renderer.DrawText(span.Text, new Vector2(centre.X - (line.Width / 2) + span.X, y), fontSize, Color);
            }
        }
    }

    /// <inheritdoc />
    public bool HitTest(Vector2 worldPoint) => false;

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        Content = fields.GetString("content");
        FontSize = fields.GetFloat("fontSize", 0.5f);
        MaxWidth = fields.GetFloat("maxWidth");
        LineSpacing = fields.GetFloat("lineSpacing", 1.2f);
        Color = fields.GetColor("color", Rgba.Black);
        SortingLayer = fields.GetInt("sortingLayer");
        SortingOrder = fields.GetInt("sortingOrder");
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("content", Content);
        fields.Set("fontSize", FontSize);
        fields.Set("maxWidth", MaxWidth);
        fields.Set("lineSpacing", LineSpacing);
        fields.Set("color", Color);
        fields.Set("sortingLayer", SortingLayer);
        fields.Set("sortingOrder", SortingOrder);
    }
}
