using System.Numerics;
using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// One font file rasterised on demand: for each drawn size a glyph atlas at twice that size (rounded up to
/// steps of 8 pixels), filtered bilinearly, holding exactly the characters drawn at that size, so a large title
/// size holds a few glyphs, not every character of the game. Sizes are ems: the rasteriser scales the
/// ascender-to-descender box, so glyphs are drawn at the box that makes their em the asked size, with the em box
/// where the line's box is.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    private readonly byte[] _data;
    private readonly FontMetrics _metrics;
    private readonly Dictionary<int, GlyphAtlas> _atlases = [];
    private bool _disposed;

    private RaylibFont(byte[] data, FontMetrics metrics)
    {
        _data = data;
        _metrics = metrics;
    }

    /// <summary>Reads a TrueType or OpenType file; null when it is missing or of another kind. Atlases need an open window.</summary>
    public static RaylibFont? Load(string path)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".ttf" or ".otf") || !File.Exists(path) || FontMetrics.Load(path) is not { } metrics)
        {
            return null;
        }

        return new RaylibFont(File.ReadAllBytes(path), metrics);
    }

    /// <summary>Draws one line with its top-left at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float fontSize, Color color)
    {
        var box = fontSize * _metrics.BoxPerEm;
        var top = position with { Y = position.Y - (fontSize * _metrics.BoxTopAboveEm) };
        RL.DrawTextEx(AtlasFor(text, box), text, top, box, 0f, color);
    }

    /// <summary>The size one line takes: the atlases' advances, and one em high.</summary>
    public Vector2 Measure(string text, float fontSize) => _metrics.Measure(text, fontSize);

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var atlas in _atlases.Values)
        {
            atlas.Dispose();
        }

        _atlases.Clear();
    }

    private Font AtlasFor(string text, float boxSize)
    {
        var raster = FontMetrics.AtlasSize(boxSize);
        if (!_atlases.TryGetValue(raster, out var atlas))
        {
            atlas = new GlyphAtlas(_data, raster);
            _atlases[raster] = atlas;
        }

        return atlas.Add(text) ? atlas.Font : RL.GetFontDefault();
    }
}
