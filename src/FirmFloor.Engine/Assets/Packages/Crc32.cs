namespace FirmFloor.Engine.Assets.Packages;

/// <summary>The CRC-32 (IEEE) checksum packages and their entries are checked with.</summary>
public static class Crc32
{
    private static readonly uint[] _table = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c;
    }).ToArray();

    /// <summary>The checksum of <paramref name="data"/>.</summary>
    public static uint Compute(ReadOnlySpan<byte> data) => Append(0, data);

    /// <summary>The checksum of the bytes seen so far (<paramref name="crc"/>) followed by <paramref name="data"/>.</summary>
    public static uint Append(uint crc, ReadOnlySpan<byte> data)
    {
        var c = ~crc;
        foreach (var b in data)
        {
            c = _table[(c ^ b) & 0xff] ^ (c >> 8);
        }

        return ~c;
    }

    /// <summary>The checksum of a whole file, read in blocks.</summary>
    public static uint OfFile(string path)
    {
        using var stream = File.OpenRead(path);
        var buffer = new byte[64 * 1024];
        uint crc = 0;
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            crc = Append(crc, buffer.AsSpan(0, read));
        }

        return crc;
    }
}
