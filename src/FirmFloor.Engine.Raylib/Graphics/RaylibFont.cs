using System.Numerics;
using System.Text;
using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// One font file rasterised on demand: for each drawn size a glyph atlas at twice that size (rounded up to
/// steps of 8 pixels), filtered bilinearly, holding exactly the characters asked for so far. A character
/// met for the first time is added and the atlases are rebuilt at their next use. Sizes are ems: the rasteriser
/// scales the ascender-to-descender box, so glyphs are drawn at the box that makes their em the asked size,
/// with the em box where the line's box is.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    private readonly byte[] _data;
    private readonly FontMetrics _metrics;
    private readonly SortedSet<int> _codepoints = [];
    private readonly Dictionary<int, Font> _atlases = [];
    private bool _disposed;

    private RaylibFont(byte[] data, FontMetrics metrics, IEnumerable<int> codepoints)
    {
        _data = data;
        _metrics = metrics;
        for (var ascii = 32; ascii < 127; ascii++)
        {
            _codepoints.Add(ascii);
        }

        foreach (var codepoint in codepoints)
        {
            AddCodepoint(codepoint);
        }
    }

    /// <summary>The characters the atlases hold (or will hold at their next build).</summary>
    public IReadOnlyCollection<int> Codepoints => _codepoints;

    /// <summary>Reads a TrueType or OpenType file; null when it is missing or of another kind. Atlases need an open window.</summary>
    public static RaylibFont? Load(string path, IEnumerable<int> codepoints)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".ttf" or ".otf") || !File.Exists(path) || FontMetrics.Load(path) is not { } metrics)
        {
            return null;
        }

        return new RaylibFont(File.ReadAllBytes(path), metrics, codepoints);
    }

    /// <summary>Draws one line with its top-left at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float fontSize, Color color)
    {
        AddText(text);
        var box = fontSize * _metrics.BoxPerEm;
        var top = position with { Y = position.Y - (fontSize * _metrics.BoxTopAboveEm) };
        RL.DrawTextEx(AtlasFor(box), text, top, box, 0f, color);
    }

    /// <summary>The size one line takes: the atlases' advances, and one em high.</summary>
    public Vector2 Measure(string text, float fontSize) => _metrics.Measure(text, fontSize);

    /// <summary>Adds the characters of a text; the atlases are rebuilt when any was new.</summary>
    public void AddText(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            added |= AddCodepoint(rune.Value);
        }

        if (added)
        {
            UnloadAtlases();
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        UnloadAtlases();
    }

    private bool AddCodepoint(int codepoint) => codepoint >= 32 && Rune.IsValid(codepoint) && _codepoints.Add(codepoint);

    private Font AtlasFor(float boxSize)
    {
        var raster = FontMetrics.AtlasSize(boxSize);
        if (_atlases.TryGetValue(raster, out var font))
        {
            return font;
        }

        font = BuildAtlas(raster, _codepoints.ToArray());
        if (font.Texture.Id == 0)
        {
            font = RL.GetFontDefault();
        }
        else
        {
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }

        _atlases[raster] = font;
        return font;
    }

    // The library's own loader packs glyphs row by row and assumes none is taller than the font size, so a tall
    // glyph in the last row is copied past the end of the atlas image (a crash that comes and goes with the set
    // of characters). The rectangle packer keeps every glyph inside the atlas and skips one that does not fit.
    private unsafe Font BuildAtlas(int raster, int[] codepoints)
    {
        const int Padding = 4;
        const int RectanglePacking = 1;
        var font = new Font { BaseSize = raster, GlyphCount = codepoints.Length, GlyphPadding = Padding };
        fixed (byte* data = _data)
        fixed (int* points = codepoints)
        {
            font.Glyphs = RL.LoadFontData(data, _data.Length, raster, points, codepoints.Length, FontType.Default);
        }

        if (font.Glyphs == null)
        {
            return default;
        }

        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, raster, Padding, RectanglePacking);
        font.Recs = recs;
        font.Texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        FreeGlyphImages(font);
        if (font.Texture.Id == 0)
        {
            RL.UnloadFont(font);
            return default;
        }

        return font;
    }

    // Drawing and measuring read the atlas texture and the glyph metrics only; the glyphs' own images, kept in memory
    // beside the atlas for every size, are the largest part of a font's memory.
    private static unsafe void FreeGlyphImages(Font font)
    {
        for (var index = 0; index < font.GlyphCount; index++)
        {
            RL.UnloadImage(font.Glyphs[index].Image);
            font.Glyphs[index].Image = default;
        }
    }

    private void UnloadAtlases()
    {
        // Quads already batched this frame still point at the old atlases: draw them before the textures go.
        if (_atlases.Count > 0 && RL.IsWindowReady())
        {
            Rlgl.DrawRenderBatchActive();
        }

        var defaultTexture = RL.IsWindowReady() ? RL.GetFontDefault().Texture.Id : 0;
        foreach (var font in _atlases.Values)
        {
            if (font.Texture.Id != defaultTexture)
            {
                RL.UnloadFont(font);
            }
        }

        _atlases.Clear();
    }
}
