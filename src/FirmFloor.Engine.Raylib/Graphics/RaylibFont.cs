using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// One font file rasterised on demand: for each drawn size a glyph atlas at twice that size (rounded up to
/// steps of 8 pixels), filtered bilinearly, holding exactly the characters drawn or measured at that size.
/// A large title size thus holds a few glyphs, not every character the game has.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    private const int MinRasterSize = 16;
    private const int MaxRasterSize = 160;
    private readonly byte[] _data;
    private readonly Dictionary<int, GlyphAtlas> _atlases = [];
    private bool _disposed;

    private RaylibFont(byte[] data)
    {
        _data = data;
    }

    /// <summary>Reads a TrueType or OpenType file; null when it is missing or of another kind. Atlases need an open window.</summary>
    public static RaylibFont? Load(string path)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".ttf" or ".otf") || !File.Exists(path))
        {
            return null;
        }

        return new RaylibFont(File.ReadAllBytes(path));
    }

    /// <summary>Draws one line with its top-left at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float fontSize, Color color) =>
        RL.DrawTextEx(FontFor(text, fontSize), text, position, fontSize, 0f, color);

    /// <summary>The size one line takes.</summary>
    public Vector2 Measure(string text, float fontSize) => RL.MeasureTextEx(FontFor(text, fontSize), text, fontSize, 0f);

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

    private Font FontFor(string text, float fontSize)
    {
        var raster = Math.Clamp((int)MathF.Ceiling(fontSize * 2f / 8f) * 8, MinRasterSize, MaxRasterSize);
        if (!_atlases.TryGetValue(raster, out var atlas))
        {
            atlas = new GlyphAtlas(_data, raster);
            _atlases[raster] = atlas;
        }

        return atlas.Add(text) ? atlas.Font : RL.GetFontDefault();
    }
}
