using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Text drawn in the world (bubbles over figures): sizes are in world units, the box of
/// <see cref="Width"/> by <see cref="Height"/> is centred on the node, and it sorts with the other drawables.
/// </summary>
public sealed class WorldText : Component, IWorldDrawable
{
    /// <summary>The text, with the rich-text tags of <see cref="RichTextParser"/>.</summary>
    public string Content { get; set; } = string.Empty;

    /// <summary>The font size in world units.</summary>
    public float FontSize { get; set; } = 0.4f;

    /// <summary>The colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The box width in world units; lines wrap at it when <see cref="Wrap"/> is set.</summary>
    public float Width { get; set; } = 3f;

    /// <summary>The box height in world units, used for vertical alignment.</summary>
    public float Height { get; set; } = 1f;

    /// <summary>Whether lines wrap at <see cref="Width"/>.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The placement in the box.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>The colour of an outline drawn around the letters; fully transparent draws none.</summary>
    public Rgba Outline { get; set; }

    /// <inheritdoc />
    public int SortingLayer { get; set; }

    /// <inheritdoc />
    public int SortingOrder { get; set; }

    private readonly TextLayoutCache _layout = new();

    /// <summary>Pieces of text shared with other world texts showing the same lines by turns; null keeps this text's own.</summary>
    public TextPieces? SharedPieces
    {
        get => _layout.SharedPieces;
        set => _layout.SharedPieces = value;
    }

    // Lines are broken at this fixed scale, so measuring and drawing agree and the breaks do not move with the zoom.
    private const float LayoutPixelsPerUnit = 100f;

    /// <summary>The size the text needs in world units (wrapped at <see cref="Width"/> when <see cref="Wrap"/> is set).</summary>
    public Vector2 GetPreferredSize(IRenderer measurer) => Layout(measurer).Size / LayoutPixelsPerUnit;

    /// <summary>The lines as drawn, broken at <see cref="Width"/> when <see cref="Wrap"/> is set.</summary>
    public IReadOnlyList<TextLine> GetLines(IRenderer measurer) => Layout(measurer).Lines;

    /// <summary>
    /// Lays out <paramref name="text"/> as this text would show it, drawn and measured, without showing it: the
    /// layout's lines, lists and pieces are then made while a scene loads, not on the frame that first shows a line.
    /// </summary>
    public void Prepare(string text, IRenderer measurer)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        _layout.GetScaled(text, LayoutFontSize, LayoutWidth, measurer, LineSpacing, 1f);

        // Laid out again empty, so the lines wait among the layout's spare ones, as they will between texts.
        _layout.GetScaled(string.Empty, LayoutFontSize, LayoutWidth, measurer, LineSpacing, 1f);
    }

    // The font size and the wrapping width at the layout's scale, the same for measuring, preparing and drawing.
    private float LayoutFontSize => FontSize * LayoutPixelsPerUnit;

    private float? LayoutWidth => Wrap ? Width * LayoutPixelsPerUnit : null;

    private TextLayout Layout(IRenderer measurer) =>
        _layout.Get(Content, LayoutFontSize, LayoutWidth, measurer, LineSpacing);

    /// <inheritdoc />
    public void Draw(WorldDrawContext context)
    {
        if (Content.Length == 0 || Color.A == 0)
        {
            return;
        }

        var ppu = context.PixelsPerUnit * MathF.Abs(Node.WorldScale.Y);
        var center = context.WorldToScreen(new Vector2(Node.WorldPosition.X, Node.WorldPosition.Y));
        var size = new Vector2(Width, Height) * ppu;
        var box = new RectF(center.X - (size.X / 2), center.Y - (size.Y / 2), size.X, size.Y);
        var fontSize = FontSize * ppu;
        var layout = _layout.GetScaled(Content, LayoutFontSize, LayoutWidth, context.Renderer, LineSpacing, ppu / LayoutPixelsPerUnit);
        if (Outline.A > 0)
        {
            TextPainter.PaintOutline(context.Renderer, layout, box, Alignment, fontSize, Outline.WithOpacity(Color.A / 255f));
        }

        TextPainter.Paint(context.Renderer, layout, box, Alignment, fontSize, Color);
    }

    /// <inheritdoc />
    public bool HitTest(Vector2 worldPoint) => false;

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        Content = fields.GetString("text");
        FontSize = fields.GetFloat("fontSize", 0.4f);
        Color = fields.GetColor("color", Rgba.White);
        Width = fields.GetFloat("width", 3f);
        Height = fields.GetFloat("height", 1f);
        Wrap = fields.GetBool("wrap", true);
        Alignment = fields.GetEnum("alignment", TextAlignment.MiddleCenter);
        LineSpacing = fields.GetFloat("lineSpacing", 1.2f);
        Outline = fields.GetColor("outline", default);
        SortingLayer = fields.GetInt("sortingLayer");
        SortingOrder = fields.GetInt("sortingOrder");
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("text", Content);
        fields.Set("fontSize", FontSize);
        fields.Set("color", Color);
        fields.Set("width", Width);
        fields.Set("height", Height);
        fields.Set("wrap", Wrap);
        fields.SetEnum("alignment", Alignment);
        fields.Set("lineSpacing", LineSpacing);
        if (Outline.A > 0)
        {
            fields.Set("outline", Outline);
        }

        fields.Set("sortingLayer", SortingLayer);
        fields.Set("sortingOrder", SortingOrder);
    }
}
