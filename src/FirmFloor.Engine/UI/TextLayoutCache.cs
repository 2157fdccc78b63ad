using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>
/// One text's last layout, kept until the text, its size, its width, its measurer or that measurer's font changes:
/// a text is laid out once per change, not once per frame.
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
    private float _scale;

    public TextLayout Get(string text, float fontSize, float? maxWidth, IRenderer measurer, float lineSpacing, bool richText = true)
    {
        var fontVersion = measurer.FontVersion;
        if (_layout is null || !string.Equals(text, _text, StringComparison.Ordinal) || fontSize != _fontSize || maxWidth != _maxWidth
            || !ReferenceEquals(measurer, _measurer) || fontVersion != _fontVersion || lineSpacing != _lineSpacing || richText != _richText)
        {
            _layout = TextLayout.Create(text, fontSize, maxWidth, measurer, lineSpacing, richText);
            _text = text;
            _fontSize = fontSize;
            _maxWidth = maxWidth;
            _measurer = measurer;
            _fontVersion = fontVersion;
            _lineSpacing = lineSpacing;
            _richText = richText;
            _scaled = null;
        }

        return _layout;
    }

    /// <summary>The layout of <see cref="Get"/> drawn <paramref name="factor"/> times larger, kept while the factor holds.</summary>
    public TextLayout GetScaled(string text, float fontSize, float? maxWidth, IRenderer measurer, float lineSpacing, float factor)
    {
        var layout = Get(text, fontSize, maxWidth, measurer, lineSpacing);
        if (_scaled is null || factor != _scale)
        {
            _scaled = layout.Scaled(factor);
            _scale = factor;
        }

        return _scaled;
    }
}
