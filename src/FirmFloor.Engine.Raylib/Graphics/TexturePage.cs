using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// One shared texture of packed images, as wide as a page and only as tall as its images need: it starts with a
/// few rows and grows downwards in steps when an image lands below them. On software OpenGL a texture is plain
/// memory, all of it touched when it is made, so rows that hold nothing would stay resident for nothing.
/// </summary>
internal sealed unsafe class TexturePage
{
    /// <summary>Rows a page starts with and grows by.</summary>
    public const int RowStep = 128;

    private readonly SkylinePacker _packer;

    private TexturePage(Texture2D texture, int width, int maxHeight)
    {
        Texture = texture;
        _packer = new SkylinePacker(width, maxHeight);
    }

    /// <summary>The texture to draw with now; a new one, with the same pixels on top, each time the page grows.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>A page of <paramref name="width"/> that may grow to <paramref name="maxHeight"/> rows; null when no texture can be made.</summary>
    public static TexturePage? Create(int width, int maxHeight)
    {
        var texture = Blank(width, Math.Min(RowStep, maxHeight));
        return texture.Id == 0 ? null : new TexturePage(texture, width, maxHeight);
    }

    /// <summary>Finds room for the rectangle, growing the texture over it; false when the page is full or cannot grow.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        if (!_packer.TryPlace(width, height, out x, out y))
        {
            return false;
        }

        return _packer.UsedHeight <= Texture.Height || Grow(Math.Min(_packer.Height, RoundUp(_packer.UsedHeight)));
    }

    /// <summary>Gives the texture back; the window must still be open.</summary>
    public void Unload()
    {
        RL.UnloadTexture(Texture);
        Texture = default;
    }

    // The pixels so far go to the top of a taller texture, which replaces this one.
    private bool Grow(int height)
    {
        var grown = Blank(Texture.Width, height);
        if (grown.Id == 0)
        {
            return false;
        }

        if (!GpuTextureCopy.TryCopy(Texture.Id, grown.Id, Texture.Width, Texture.Height) && !CopyThroughMemory(grown))
        {
            RL.UnloadTexture(grown);
            return false;
        }

        // Quads already batched may still point at the old texture.
        Rlgl.DrawRenderBatchActive();
        RL.UnloadTexture(Texture);
        Texture = grown;
        return true;
    }

    private bool CopyThroughMemory(Texture2D grown)
    {
        var pixels = RL.LoadImageFromTexture(Texture);
        if (pixels.Data == null)
        {
            return false;
        }

        RL.UpdateTextureRec(grown, new Rectangle(0, 0, pixels.Width, pixels.Height), pixels.Data);
        RL.UnloadImage(pixels);
        return true;
    }

    private static int RoundUp(int rows) => (rows + RowStep - 1) / RowStep * RowStep;

    // Rows no image has been packed into are never sampled: a new texture needs no blank pixels sent.
    private static Texture2D Blank(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (id != 0)
        {
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        }

        return texture;
    }
}
