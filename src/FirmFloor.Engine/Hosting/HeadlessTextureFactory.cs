using System.Buffers.Binary;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Hosting;

/// <summary>Loads PNG files as size-only textures by reading the image header; pixels are never decoded.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    private const int HeaderLength = 24;
    private static readonly byte[] _signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <inheritdoc />
    public ITexture? Load(string filePath)
    {
        var header = ReadHeader(filePath);
        if (header is null || !TryReadSize(header, out var width, out var height))
        {
            return null;
        }

        return new HeadlessTexture(filePath, width, height);
    }

    /// <summary>
    /// Reads width and height from the first chunk of a PNG, which must be IHDR; false for anything that is
    /// not a PNG or has an impossible size.
    /// </summary>
    public static bool TryReadSize(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (header.Length < HeaderLength
            || !header[..8].SequenceEqual(_signature)
            || BinaryPrimitives.ReadUInt32BigEndian(header[8..12]) != 13
            || !header[12..16].SequenceEqual("IHDR"u8))
        {
            return false;
        }

        var rawWidth = BinaryPrimitives.ReadUInt32BigEndian(header[16..20]);
        var rawHeight = BinaryPrimitives.ReadUInt32BigEndian(header[20..24]);
        if (rawWidth == 0 || rawHeight == 0 || rawWidth > int.MaxValue || rawHeight > int.MaxValue)
        {
            return false;
        }

        width = (int)rawWidth;
        height = (int)rawHeight;
        return true;
    }

    private static byte[]? ReadHeader(string filePath)
    {
        if (string.IsNullOrEmpty(filePath))
        {
            return null;
        }

        try
        {
            using var stream = File.OpenRead(filePath);
            var buffer = new byte[HeaderLength];
            var read = stream.ReadAtLeast(buffer, HeaderLength, throwOnEndOfStream: false);
            return read == HeaderLength ? buffer : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
