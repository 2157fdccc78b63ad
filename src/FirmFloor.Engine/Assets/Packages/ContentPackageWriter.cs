/*
 * Builds the whole package in memory, in the layout ContentPackage reads back. Names are checked
 * and encoded first, because the index size decides where the data begins; index and data then
 * follow in one forward pass.
 */
using System.Buffers.Binary;
using System.Text;

namespace FirmFloor.Engine.Assets.Packages;

/// <summary>Writes a content package: the "FFPK" header, the entry index and the entries' bytes.</summary>
public static class ContentPackageWriter
{
    /// <summary>The package's bytes for the given entries (asset path → data), in the given order.</summary>
    public static byte[] Write(IReadOnlyList<(string Path, byte[] Data)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        // One refused name would make ContentPackage reject the whole package, so the same rule
        // runs here first.
        foreach (var (path, _) in entries)
        {
            if (PackagePath.Refusal(path) is { } refusal)
            {
                throw new ArgumentException("Entry refused: " + refusal, nameof(entries));
            }
        }

        var names = entries.Select(e => Encoding.UTF8.GetBytes(e.Path)).ToArray();
        // Each index entry takes a 2-byte name length, the UTF-8 name and three 4-byte fields: a
        // single 7-byte name puts its data at 8 + 2 + 7 + 12 = 29.
        var offset = ContentPackage.HeaderSize + names.Sum(n => 2 + n.Length + 12);
        using var output = new MemoryStream();
        output.Write(ContentPackage.Magic);
        WriteUInt16(output, ContentPackage.FormatVersion);
        WriteUInt16(output, (ushort)entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            WriteUInt16(output, (ushort)names[i].Length);
            output.Write(names[i]);
            WriteUInt32(output, (uint)offset);
            WriteUInt32(output, (uint)entries[i].Data.Length);
            WriteUInt32(output, Crc32.Compute(entries[i].Data));
            offset += entries[i].Data.Length;
        }

        // Must keep index order without padding, or the offsets written above point at the wrong
        // bytes.
        foreach (var (_, data) in entries)
        {
            output.Write(data);
        }

        return output.ToArray();
    }

    private static void WriteUInt16(Stream stream, ushort value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    private static void WriteUInt32(Stream stream, uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }
}
