/*
 * Lets texture code run on real files without decoding images. WritePng writes just enough of a
 * PNG header to carry a size, and Load reads the size back and records the texture in Loaded.
 */
using System.Buffers.Binary;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Tests.Support;

/// <summary>Makes size-only textures from the header of PNG files; anything else is not an image.</summary>
internal sealed class FakeTextureFactory : ITextureFactory
{
    private static readonly byte[] _signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public List<FakeTexture> Loaded { get; } = [];

    public static void WritePng(string path, int width, int height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // 8 signature bytes, 4 for the chunk length, 4 for its type, then width at 16 and height
        // at 20, both big-endian.
        var bytes = new byte[24];
        _signature.CopyTo(bytes, 0);
        "\0\0\0\rIHDR"u8.ToArray().CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(path, bytes);
    }

    public ITexture? Load(string filePath)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        var bytes = File.ReadAllBytes(filePath);
        // The length is tested first, because the reads at 16 and 20 need all 24 bytes.
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(_signature))
        {
            return null;
        }

        var texture = new FakeTexture(BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)), Path.GetFileName(filePath));
        Loaded.Add(texture);
        return texture;
    }
}
