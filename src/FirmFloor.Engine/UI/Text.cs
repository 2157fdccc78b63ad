using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>A label in the node's rectangle: wrapped, aligned, with the rich-text tags of <see cref="RichTextParser"/>.</summary>
public sealed class Text : Graphic
{
    /// <summary>Creates a text that does not catch the pointer (labels on buttons let the tap reach the button).</summary>
    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown.</summary>
    public string Content { get; set; } = string.Empty;

    /// <summary>The font size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>The placement in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether colour and bold tags are interpreted.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>The size the text needs in canvas units, wrapped at <paramref name="width"/> canvas units when given.</summary>
    public Vector2 GetPreferredSize(IRenderer measurer, float? width = null) =>
        TextLayout.Create(Content, FontSize, width, measurer, LineSpacing, RichText).Size;

    /// <summary>The layout as drawn into an element (pixel sizes).</summary>
    public TextLayout LayOut(IRenderer measurer, UIElement element) =>
        TextLayout.Create(Content, FontSize * element.Scale.Y, Wrap ? element.ScreenRect.Width : null, measurer, LineSpacing, RichText);

    /// <inheritdoc />
    public override void Draw(IRenderer renderer, UIElement element)
    {
        var color = EffectiveColor(element);
        if (Content.Length == 0 || color.A == 0)
        {
            return;
        }

        var fontSize = FontSize * element.Scale.Y;
        var layout = LayOut(renderer, element);
        var rect = element.ScreenRect;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - layout.Size.Y) / 2),
            _ => rect.Bottom - layout.Size.Y,
        };

        var boldOffset = MathF.Max(1f, fontSize / 28f);
        for (var index = 0; index < layout.Lines.Count; index++)
        {
            var line = layout.Lines[index];
            var left = column switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - line.Width) / 2),
                _ => rect.Right - line.Width,
            };
            var y = top + (index * layout.LineHeight) + ((layout.LineHeight - fontSize) / 2);
            foreach (var span in line.Spans)
            {
                var spanColor = span.Color is { } own ? own.WithOpacity(color.A / 255f) : color;
                var position = new Vector2(left + span.X, y);
                renderer.DrawText(span.Text, position, fontSize, spanColor);
                if (span.Bold)
                {
                    // One font file: bold is the same glyphs drawn again a little to the right.
                    renderer.DrawText(span.Text, position + new Vector2(boldOffset, 0), fontSize, spanColor);
                }
            }
        }
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        base.ReadFields(fields);
        RaycastTarget = fields.GetBool("raycastTarget", false);
        Content = fields.GetString("text");
        FontSize = fields.GetFloat("fontSize", 32f);
        Alignment = fields.GetEnum("alignment", TextAlignment.UpperLeft);
        Wrap = fields.GetBool("wrap", true);
        RichText = fields.GetBool("richText", true);
        LineSpacing = fields.GetFloat("lineSpacing", 1.2f);
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        base.WriteFields(fields);
        fields.Set("text", Content);
        fields.Set("fontSize", FontSize);
        fields.SetEnum("alignment", Alignment);
        fields.Set("wrap", Wrap);
        fields.Set("richText", RichText);
        fields.Set("lineSpacing", LineSpacing);
    }
}
