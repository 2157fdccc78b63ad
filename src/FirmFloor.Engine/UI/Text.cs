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

    private readonly TextLayoutCache _drawn = new();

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
        _drawn.Get(Content, FontSize * element.Scale.Y, Wrap ? element.ScreenRect.Width : null, measurer, LineSpacing, RichText);

    /// <inheritdoc />
    public override void Draw(IRenderer renderer, UIElement element)
    {
        var color = EffectiveColor(element);
        if (Content.Length == 0 || color.A == 0)
        {
            return;
        }

        var fontSize = FontSize * element.Scale.Y;
        TextPainter.Paint(renderer, LayOut(renderer, element), element.ScreenRect, Alignment, fontSize, color);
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
