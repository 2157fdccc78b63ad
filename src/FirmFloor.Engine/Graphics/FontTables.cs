using System.Buffers.Binary;
using System.Text;

namespace FirmFloor.Engine.Graphics;

/// <summary>The table directory of a TrueType or OpenType file: where each four-letter table lies.</summary>
internal sealed class FontTables
{
    private readonly Dictionary<string, (int Offset, int Length)> _tables;

    private FontTables(Dictionary<string, (int Offset, int Length)> tables)
    {
        _tables = tables;
    }

    /// <summary>Reads the directory; an unknown file kind gives an empty one.</summary>
    public static FontTables Read(ReadOnlySpan<byte> data)
    {
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565))
        {
            return new FontTables(tables);
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (var index = 0; index < count; index++)
        {
            var record = data.Slice(12 + (index * 16), 16);
            var tag = Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + (long)length <= data.Length)
            {
                tables[tag] = ((int)offset, (int)length);
            }
        }

        return new FontTables(tables);
    }

    /// <summary>The bytes of one table; null when the file has none of that name.</summary>
    public byte[]? Find(ReadOnlySpan<byte> data, string tag) =>
        _tables.TryGetValue(tag, out var place) ? data.Slice(place.Offset, place.Length).ToArray() : null;
}
