using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>
/// One text's last layout, kept until the text, its size, its width, its measurer or that measurer's font changes:
/// a text is laid out once per change, not once per frame, and again into the same layout object and lines.
/// </summary>
internal sealed class TextLayoutCache
{
    private TextLayout? _layout;
    private string? _text;
    private float _fontSize;
    private float? _maxWidth;
    private IRenderer? _measurer;
    private int _fontVersion;
    private float _lineSpacing;
    private bool _richText;
    private TextLayout? _scaled;
    private bool _scaledCurrent;
    private float _scale;

    /// <summary>The pieces shared with other texts, or null for the layout's own.</summary>
    public TextPieces? SharedPieces { get; set; }

    public TextLayout Get(string text, float fontSize, float? maxWidth, IRenderer measurer, float lineSpacing, bool richText = true)
    {
        var fontVersion = measurer.FontVersion;
        if (_layout is null || !string.Equals(text, _text, StringComparison.Ordinal) || fontSize != _fontSize || maxWidth != _maxWidth
            || !ReferenceEquals(measurer, _measurer) || fontVersion != _fontVersion || lineSpacing != _lineSpacing || richText != _richText)
        {
            _layout ??= TextLayout.Empty();
            _layout.Pieces = SharedPieces ?? _layout.Pieces ?? new TextPieces();

            _layout.LayOut(text, fontSize, maxWidth, measurer, lineSpacing, richText);

            _text = text;
            _fontSize = fontSize;
            _maxWidth = maxWidth;
            _measurer = measurer;
            _fontVersion = fontVersion;
            _lineSpacing = lineSpacing;
            _richText = richText;
            _scaledCurrent = false;
        }

        return _layout;
    }

    /// <summary>The layout of <see cref="Get"/> drawn <paramref name="factor"/> times larger, kept while the factor holds.</summary>
    public TextLayout GetScaled(string text, float fontSize, float? maxWidth, IRenderer measurer, float lineSpacing, float factor)
    {
        var layout = Get(text, fontSize, maxWidth, measurer, lineSpacing);
        if (_scaled is null || !_scaledCurrent || factor != _scale)
        {
            if (_scaled is null)
            {
                _scaled = layout.Scaled(factor);
            }
            else
            {
                layout.ScaleInto(_scaled, factor);
            }

            _scaledCurrent = true;
            _scale = factor;
        }

        return _scaled;
    }
}
