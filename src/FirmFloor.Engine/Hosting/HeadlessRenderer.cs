using System.Globalization;
using System.Numerics;
using System.Text;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Hosting;

/// <summary>
/// A renderer that draws nothing and counts what a frame draws, so tests can check it. Once given a font file it
/// measures text as the window draws it, from that font's advances; before that with plausible proportions (Latin
/// about 0.55 em, wide East Asian characters 1 em, one font size per line).
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    private const float NarrowAdvance = 0.55f;
    private const float WideAdvance = 1f;
    private readonly List<string> _texts = [];
    private int _worldDepth;
    private FontMetrics? _font;

    /// <summary>A renderer with a surface of the given size.</summary>
    public HeadlessRenderer(Vector2 screenSize)
    {
        ScreenSize = screenSize;
    }

    /// <inheritdoc />
    public Vector2 ScreenSize { get; set; }

    /// <summary>Draw calls (textures, rectangles, texts) since the frame began.</summary>
    public int DrawCalls => TextureDraws + RectangleDraws + _texts.Count;

    /// <summary>Texture draws since the frame began.</summary>
    public int TextureDraws { get; private set; }

    /// <summary>Rectangle fills since the frame began.</summary>
    public int RectangleDraws { get; private set; }

    /// <summary>Clears since the frame began.</summary>
    public int Clears { get; private set; }

    /// <summary>The texts drawn since the frame began, in drawing order.</summary>
    public IReadOnlyList<string> DrawnTexts => _texts;

    /// <summary>Clip rectangles currently pushed and not popped.</summary>
    public int ClipDepth { get; private set; }

    /// <summary>True while world drawing is open.</summary>
    public bool IsInWorld => _worldDepth > 0;

    /// <summary>Forgets the previous frame's counts; the host calls this before each draw.</summary>
    public void BeginFrame()
    {
        TextureDraws = 0;
        RectangleDraws = 0;
        Clears = 0;
        _texts.Clear();
    }

    /// <inheritdoc />
    public void Clear(Rgba color) => Clears++;

    /// <inheritdoc />
    public void BeginWorld(CameraView camera) => _worldDepth++;

    /// <inheritdoc />
    public void EndWorld() => _worldDepth = Math.Max(0, _worldDepth - 1);

    /// <inheritdoc />
    public void DrawTexture(ITexture texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Rgba tint) =>
        TextureDraws++;

    /// <inheritdoc />
    public void DrawRectangle(RectF rectangle, Rgba color) => RectangleDraws++;

    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float fontSize, Rgba color) => _texts.Add(text);

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Vector2.Zero;
        }

        if (_font is not null)
        {
            return _font.Measure(text, fontSize);
        }

        var lines = text.Split('\n');
        var widest = lines.Max(line => LineEms(line));
        return new Vector2(widest * fontSize, lines.Length * fontSize);
    }

    /// <inheritdoc />
    public int FontVersion { get; private set; }

    /// <inheritdoc />
    public bool LoadFont(string path)
    {
        if (FontMetrics.Load(path) is not { } font)
        {
            return false;
        }

        _font = font;
        FontVersion++;
        return true;
    }

    /// <inheritdoc />
    public void PushClip(RectF rectangle) => ClipDepth++;

    /// <inheritdoc />
    public void PopClip() => ClipDepth = Math.Max(0, ClipDepth - 1);

    private static float LineEms(string line)
    {
        var ems = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            ems += Advance(rune);
        }

        return ems;
    }

    private static float Advance(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        if (category is UnicodeCategory.Control or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format)
        {
            return 0f;
        }

        return IsWide(rune.Value) ? WideAdvance : NarrowAdvance;
    }

    // East Asian wide and full-width blocks, plus the emoji planes, take a full em.
    private static bool IsWide(int codePoint) =>
        codePoint is (>= 0x1100 and <= 0x115F)
            or (>= 0x2E80 and <= 0x303E)
            or (>= 0x3041 and <= 0x33FF)
            or (>= 0x3400 and <= 0x4DBF)
            or (>= 0x4E00 and <= 0x9FFF)
            or (>= 0xA000 and <= 0xA4CF)
            or (>= 0xAC00 and <= 0xD7A3)
            or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFE30 and <= 0xFE4F)
            or (>= 0xFF00 and <= 0xFF60)
            or (>= 0xFFE0 and <= 0xFFE6)
            or (>= 0x1F300 and <= 0x1FAFF)
            or (>= 0x20000 and <= 0x3FFFD);
}
