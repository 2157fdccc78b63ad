using System.Buffers.Binary;
using System.Numerics;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Tools.SceneGen;

/// <summary>
/// The sprites the floor uses, read from the PNG headers under content/art so the layout knows their sizes. A
/// missing image stops the generator: the scene must only name art that exists.
/// </summary>
internal sealed class SpriteBook
{
    private const float PixelsPerUnit = 100f;
    private readonly string _artDirectory;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteBook(string artDirectory) => _artDirectory = artDirectory;

    public Sprite this[string address] => Get(address);

    /// <summary>The size of a sprite in world units.</summary>
    public Vector2 SizeOf(string address) => Get(address).WorldSize;

    private Sprite Get(string address)
    {
        if (_sprites.TryGetValue(address, out var sprite))
        {
            return sprite;
        }

        var path = Path.Combine(_artDirectory, address + ".png");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"the floor names the sprite '{address}', but {path} does not exist");
        }

        var (width, height) = ReadPngSize(path);
        sprite = new Sprite(new SizeOnlyTexture(width, height), new RectF(0, 0, width, height), new Vector2(0.5f, 0.5f), PixelsPerUnit, Path.GetFileName(address), address);
        _sprites.Add(address, sprite);
        return sprite;
    }

    private static (int Width, int Height) ReadPngSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(path);
        stream.ReadExactly(header);
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
    }

    private sealed class SizeOnlyTexture(int width, int height) : ITexture
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        public void Dispose()
        {
        }
    }
}
