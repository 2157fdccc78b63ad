using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// Loads PNG files into GPU textures; needs an open window. Large images that go undrawn for a while (the loading
/// screen's backdrop once the game runs, the map of a closed screen) give their GPU memory back and are read from
/// their file again when next drawn; small ones are packed onto shared pages and stay, so panning over the floor
/// never waits for a file and a frame of sprites binds few textures.
/// </summary>
public sealed unsafe class RaylibTextureFactory : ITextureFactory
{
    /// <summary>Images of at least this many bytes of pixels are given back when idle.</summary>
    public const long EvictableBytes = 1_000_000;

    /// <summary>Drawn frames without a texture before it is given back: about five seconds at 60 fps.</summary>
    public const int IdleFramesBeforeEviction = 300;

    private readonly List<RaylibTexture> _evictable = [];
    private readonly TexturePages _pages = new();

    /// <summary>Whether an image of this size holds <see cref="EvictableBytes"/> of pixels or more: given back when idle, never packed.</summary>
    public static bool IsEvictable(int width, int height) => (long)width * height * 4 >= EvictableBytes;

    /// <inheritdoc />
    public ITexture? Load(string filePath)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        if (_pages.Find(filePath) is { } known)
        {
            return new RaylibTexture(known, filePath);
        }

        var image = RL.LoadImage(filePath);
        if (image.Data == null)
        {
            return null;
        }

        try
        {
            var small = !IsEvictable(image.Width, image.Height);
            if (small && _pages.Pack(filePath, image) is { } packed)
            {
                return new RaylibTexture(packed, filePath);
            }

            var native = ToTexture(image);
            if (native.Id == 0)
            {
                return null;
            }

            var texture = new RaylibTexture(native, filePath);
            if (!small)
            {
                _evictable.Add(texture);
            }

            return texture;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>Gives the shared pages back; call before the window closes.</summary>
    public void Close()
    {
        if (!RL.IsWindowReady())
        {
            return;
        }

        // Quads already batched may still point at a page.
        Rlgl.DrawRenderBatchActive();
        _pages.Unload();
    }

    /// <summary>
    /// Counts a drawn frame and gives back the large textures that have not been drawn for
    /// <see cref="IdleFramesBeforeEviction"/> frames. Call after the frame has been presented.
    /// </summary>
    public void ReleaseIdle()
    {
        _evictable.RemoveAll(texture => texture.IsDisposed);
        foreach (var texture in _evictable)
        {
            if (texture.IsResident && ++texture.IdleFrames > IdleFramesBeforeEviction)
            {
                texture.Evict();
            }
        }
    }

    internal static Texture2D Upload(string filePath)
    {
        var image = RL.LoadImage(filePath);
        var texture = ToTexture(image);
        RL.UnloadImage(image);
        return texture;
    }

    private static Texture2D ToTexture(Image image)
    {
        if (image.Data == null)
        {
            return default;
        }

        var texture = RL.LoadTextureFromImage(image);
        if (texture.Id != 0)
        {
            RL.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        }

        return texture;
    }
}
