using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// Small images packed side by side into a few large textures, so a frame of sprites binds a handful of textures
/// instead of one per image: every texture switch flushes the library's batch, a draw call each. An image keeps its
/// place once packed, so loading it again after it was released costs nothing. A page is only as tall as the
/// images on it need.
/// </summary>
internal sealed unsafe class TexturePages
{
    /// <summary>Pixels of the repeating image's opposite edge around each image, so filtering at its edges matches its own texture's.</summary>
    public const int Padding = 2;

    /// <summary>Width of a page, and the most rows it grows to.</summary>
    public const int PageSize = 2048;

    private readonly List<TexturePage> _pages = [];
    private readonly Dictionary<string, PackedImage> _packed = new(StringComparer.Ordinal);

    /// <summary>Whether an image of this size is packed rather than given a texture of its own.</summary>
    public static bool Fits(int width, int height) =>
        width > 0 && height > 0 && width + (2 * Padding) <= PageSize && height + (2 * Padding) <= PageSize;

    /// <summary>Where the image of <paramref name="filePath"/> was packed, if it was.</summary>
    public PackedImage? Find(string filePath) => _packed.TryGetValue(filePath, out var packed) ? packed : null;

    /// <summary>Packs <paramref name="image"/>, read from <paramref name="filePath"/> (the caller keeps it); null when it does not fit or no page can be made.</summary>
    public PackedImage? Pack(string filePath, Image image)
    {
        if (_packed.TryGetValue(filePath, out var known))
        {
            return known;
        }

        if (image.Data == null || !Fits(image.Width, image.Height))
        {
            return null;
        }

        var rgba = RL.ImageCopy(image);
        try
        {
            RL.ImageFormat(ref rgba, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(rgba.Data, rgba.Width * rgba.Height * 4);
            var padded = WrappedPadding.Apply(pixels, rgba.Width, rgba.Height, Padding);
            var paddedWidth = rgba.Width + (2 * Padding);
            var paddedHeight = rgba.Height + (2 * Padding);
            if (Place(paddedWidth, paddedHeight) is not var (page, x, y))
            {
                return null;
            }

            fixed (byte* data = padded)
            {
                RL.UpdateTextureRec(page.Texture, new Rectangle(x, y, paddedWidth, paddedHeight), data);
            }

            var packed = new PackedImage(page, x + Padding, y + Padding, rgba.Width, rgba.Height);
            _packed[filePath] = packed;
            return packed;
        }
        finally
        {
            RL.UnloadImage(rgba);
        }
    }

    /// <summary>Gives the pages back; the window must still be open.</summary>
    public void Unload()
    {
        foreach (var page in _pages)
        {
            page.Unload();
        }

        _pages.Clear();
        _packed.Clear();
    }

    private (TexturePage Page, int X, int Y)? Place(int width, int height)
    {
        foreach (var page in _pages)
        {
            if (page.TryPlace(width, height, out var x, out var y))
            {
                return (page, x, y);
            }
        }

        if (TexturePage.Create(PageSize, PageSize) is not { } fresh)
        {
            return null;
        }

        _pages.Add(fresh);
        return fresh.TryPlace(width, height, out var freshX, out var freshY) ? (fresh, freshX, freshY) : null;
    }
}
