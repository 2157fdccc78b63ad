using System.Runtime.InteropServices;
using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// The glyphs of one font at one raster size, in one texture that holds exactly the characters drawn at that size.
/// A new character is rasterised alone and copied into free space on the texture; only when the texture is full is
/// it replaced by one twice as large, with every glyph rasterised again.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    // Transparent white around every glyph, as the library's own atlas has it: filtered edges blend into white, not black.
    private const int Padding = 4;
    private const int StartSize = 256;
    private const int MaxSize = 8192;

    private readonly byte[] _fontData;
    private readonly int _raster;
    private readonly HashSet<int> _codepoints = [];
    private readonly List<int> _incoming = [];
    private Texture2D _texture;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private int _count;
    private int _capacity;
    private ShelfPacker _packer;

    public GlyphAtlas(byte[] fontData, int raster)
    {
        _fontData = fontData;
        _raster = raster;
    }

    /// <summary>The atlas as a library font; valid until the next <see cref="Add"/>.</summary>
    public Font Font => new()
    {
        BaseSize = _raster,
        GlyphCount = _count,
        GlyphPadding = Padding,
        Texture = _texture,
        Recs = _recs,
        Glyphs = _glyphs,
    };

    /// <summary>True once the atlas has a texture to draw from.</summary>
    public bool IsUsable => _texture.Id != 0;

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlas; false when the texture cannot be made.</summary>
    public bool Add(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && _codepoints.Add(rune.Value))
            {
                _incoming.Add(rune.Value);
            }
        }

        if (_incoming.Count == 0)
        {
            return IsUsable;
        }

        var added = _incoming.ToArray();
        _incoming.Clear();
        if (!IsUsable)
        {
            return Rebuild(StartSize, StartSize);
        }

        return Place(added) || Rebuild(GrownWidth(), GrownHeight());
    }

    public void Dispose()
    {
        DropTexture();
        NativeMemory.Free(_glyphs);
        NativeMemory.Free(_recs);
        _glyphs = null;
        _recs = null;
        _count = 0;
        _capacity = 0;
    }

    private int GrownWidth() => _texture.Width <= _texture.Height ? _texture.Width * 2 : _texture.Width;

    private int GrownHeight() => _texture.Width > _texture.Height ? _texture.Height * 2 : _texture.Height;

    // A fresh texture with every character so far; it grows further until they all fit.
    private bool Rebuild(int width, int height)
    {
        var all = _codepoints.ToArray();
        // Glyphs are about half as wide as tall: start near the size they need rather than doubling up to it.
        var cell = _raster + (2 * Padding);
        while ((long)width * height < (long)all.Length * cell * cell / 2 && width < MaxSize)
        {
            (width, height) = width <= height ? (width * 2, height) : (width, height * 2);
        }

        while (width <= MaxSize && height <= MaxSize)
        {
            DropTexture();
            _count = 0;
            _packer = new ShelfPacker(width, height);
            _texture = BlankTexture(width, height);
            if (!IsUsable)
            {
                return false;
            }

            if (Place(all))
            {
                return true;
            }

            (width, height) = width <= height ? (width * 2, height) : (width, height * 2);
        }

        DropTexture();
        _count = 0;
        return false;
    }

    // Rasterises the characters and copies them into the texture; false (nothing kept) when they do not all fit.
    private bool Place(int[] codepoints)
    {
        GlyphInfo* rasterised;
        fixed (byte* data = _fontData)
        fixed (int* points = codepoints)
        {
            rasterised = RL.LoadFontData(data, _fontData.Length, _raster, points, codepoints.Length, FontType.Default);
        }

        if (rasterised == null)
        {
            return false;
        }

        try
        {
            var placed = new Rectangle[codepoints.Length];
            var packer = _packer;
            for (var index = 0; index < codepoints.Length; index++)
            {
                var image = rasterised[index].Image;
                if (!packer.TryPlace(image.Width + (2 * Padding), image.Height + (2 * Padding), out var x, out var y))
                {
                    return false;
                }

                placed[index] = new Rectangle(x + Padding, y + Padding, image.Width, image.Height);
            }

            _packer = packer;
            Reserve(_count + codepoints.Length);
            for (var index = 0; index < codepoints.Length; index++)
            {
                Upload(rasterised[index].Image, placed[index]);
                var glyph = rasterised[index];
                glyph.Image = default;
                _glyphs[_count] = glyph;
                _recs[_count] = placed[index];
                _count++;
            }

            return true;
        }
        finally
        {
            RL.UnloadFontData(rasterised, codepoints.Length);
        }
    }

    private void Upload(Image glyph, Rectangle target)
    {
        if (glyph.Width <= 0 || glyph.Height <= 0 || glyph.Data == null)
        {
            return;
        }

        var pixels = glyph.Width * glyph.Height;
        var coverage = (byte*)glyph.Data;
        var grayAlpha = (byte*)NativeMemory.Alloc((nuint)(pixels * 2));
        for (var index = 0; index < pixels; index++)
        {
            grayAlpha[2 * index] = 255;
            grayAlpha[(2 * index) + 1] = coverage[index];
        }

        RL.UpdateTextureRec(_texture, target, grayAlpha);
        NativeMemory.Free(grayAlpha);
    }

    private void Reserve(int count)
    {
        if (count <= _capacity)
        {
            return;
        }

        _capacity = Math.Max(count, Math.Max(64, _capacity * 2));
        _glyphs = (GlyphInfo*)NativeMemory.Realloc(_glyphs, (nuint)(_capacity * sizeof(GlyphInfo)));
        _recs = (Rectangle*)NativeMemory.Realloc(_recs, (nuint)(_capacity * sizeof(Rectangle)));
    }

    private static Texture2D BlankTexture(int width, int height)
    {
        var bytes = width * height * 2;
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        for (var index = 0; index < bytes; index += 2)
        {
            data[index] = 255;
            data[index + 1] = 0;
        }

        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = RL.LoadTextureFromImage(image);
        NativeMemory.Free(data);
        if (texture.Id != 0)
        {
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        }

        return texture;
    }

    private void DropTexture()
    {
        if (_texture.Id == 0)
        {
            return;
        }

        // Quads already batched this frame may still point at the old texture: draw them before it goes.
        if (RL.IsWindowReady())
        {
            Rlgl.DrawRenderBatchActive();
            RL.UnloadTexture(_texture);
        }

        _texture = default;
    }
}
