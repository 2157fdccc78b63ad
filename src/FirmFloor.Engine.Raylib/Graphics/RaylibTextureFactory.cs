using FirmFloor.Engine.Graphics;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// Loads PNG files into GPU textures; needs an open window. Large images that go undrawn for a while (the loading
/// screen's backdrop once the game runs, the map of a closed screen) give their GPU memory back and are read from
/// their file again when next drawn; small ones stay, so panning over the floor never waits for a file.
/// </summary>
public sealed class RaylibTextureFactory : ITextureFactory
{
    /// <summary>Images of at least this many bytes of pixels are given back when idle.</summary>
    public const long EvictableBytes = 1_000_000;

    /// <summary>Drawn frames without a texture before it is given back: about five seconds at 60 fps.</summary>
    public const int IdleFramesBeforeEviction = 300;

    private readonly List<RaylibTexture> _evictable = [];

    /// <inheritdoc />
    public ITexture? Load(string filePath)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        var native = Upload(filePath);
        if (native.Id == 0)
        {
            return null;
        }

        var texture = new RaylibTexture(native, filePath);
        if (texture.PixelBytes >= EvictableBytes)
        {
            _evictable.Add(texture);
        }

        return texture;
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

    internal static Raylib_cs.Texture2D Upload(string filePath)
    {
        var texture = RL.LoadTexture(filePath);
        if (texture.Id != 0)
        {
            RL.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        }

        return texture;
    }
}
