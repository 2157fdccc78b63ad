/*
 * Turns the archive's map into compressed bytes for ArchiveCodec to encrypt, and turns decrypted
 * bytes back into a map. Both Write overloads sort by ordinal key and pass a callback to
 * Compressed, which owns the streams, while WriteEntry emits each entry. TryRead wraps Read, which
 * replays the same sequence through ReadValue, and reports reader faults as a false result.
 * Nothing in the bytes marks where a field begins, so the write and read sides must change
 * together. No state is kept between calls.
 */
using System.IO.Compression;
using System.Text;

namespace FirmFloor.Engine.Storage;

/// <summary>The typed key-value map as gzip-compressed bytes: an entry count, then key, kind and value per entry.</summary>
internal static class ArchivePayload
{
    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> entries)
    {
        // Only the keys are sorted: a sorted copy of the entries would be three times their size.
        var keys = entries.Keys.ToArray();
        // Ordinal order makes the entry sequence independent of the dictionary's internal order
        // and of the culture; the snapshot overload sorts the same way.
        Array.Sort(keys, StringComparer.Ordinal);
        return Compressed(writer =>
        {
            writer.Write(keys.Length);
            foreach (var key in keys)
            {
                // Values are looked up only now, after the keys were copied, so the map must not
                // change until Write returns.
                WriteEntry(writer, key, entries[key]);
            }
        });
    }

    /// <summary>The map of a snapshot the caller owns, in any order: the snapshot is sorted in place.</summary>
    public static byte[] Write(KeyValuePair<string, StoredValue>[] snapshot)
    {
        Array.Sort(snapshot, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return Compressed(writer =>
        {
            writer.Write(snapshot.Length);
            foreach (var (key, value) in snapshot)
            {
                WriteEntry(writer, key, value);
            }
        });
    }

    // Far above any firm's key count; a damaged count cannot make the reader loop for long.
    private const int MaxEntries = 1_000_000;

    /// <summary>
    /// Reads the map back; false with the reason when the bytes are not a whole, well-formed map. Every fault of the
    /// readers (bad compression, cut-off data, a bad length prefix or text encoding) ends here as a damaged payload.
    /// </summary>
    public static bool TryRead(byte[] compressed, out Dictionary<string, StoredValue> entries, out string failure)
    {
        try
        {
            entries = Read(compressed);
            failure = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException or IOException
            or FormatException or ArgumentException or OverflowException)
        {
            // Read throws before it hands over its map, so a failed read yields an empty one,
            // without the entries read up to the fault.
            entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            failure = exception.Message;
            return false;
        }
    }

    private static Dictionary<string, StoredValue> Read(byte[] compressed)
    {
        using var gzip = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var reader = new BinaryReader(gzip, Encoding.UTF8);
        var count = reader.ReadInt32();
        // Zero is valid and gives an empty map; 1,000,000 still passes and 1,000,001 is refused.
        if (count is < 0 or > MaxEntries)
        {
            throw new InvalidDataException($"entry count {count} out of range");
        }

        var entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadString();
            // The cast accepts any byte; one that matches no kind is refused in ReadValue's last
            // arm.
            var value = ReadValue(reader, (StoredValueType)reader.ReadByte());
            // TryAdd refuses a repeated key, where the indexer would silently let the later value
            // win.
            if (!entries.TryAdd(key, value))
            {
                throw new InvalidDataException($"key \"{key}\" appears twice");
            }
        }

        // Catches a count that is too low: if 3 entries were written but the count reads 2, the
        // third one's bytes are still here and the whole payload is refused.
        if (gzip.ReadByte() != -1)
        {
            throw new InvalidDataException("data after the last entry");
        }

        return entries;
    }

    private static byte[] Compressed(Action<BinaryWriter> write)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer and gzip flushes the final compressed block, so the buffer is read
        // only after this block; leaveOpen keeps the buffer open past that.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        using (var writer = new BinaryWriter(gzip, Encoding.UTF8))
        {
            write(writer);
        }

        return buffer.ToArray();
    }

    private static void WriteEntry(BinaryWriter writer, string key, StoredValue value)
    {
        writer.Write(key);
        writer.Write((byte)value.Type);
        WriteValue(writer, value);
    }

    /// <summary>
    /// Numeric kinds live in Bits and the rest in Reference. A new kind needs a case here and a
    /// matching arm in ReadValue.
    /// </summary>
    private static void WriteValue(BinaryWriter writer, StoredValue value)
    {
        switch (value.Type)
        {
            case StoredValueType.Bool:
                writer.Write(value.Bits != 0);
                break;
            case StoredValueType.Int:
                writer.Write((int)value.Bits);
                break;
            case StoredValueType.Long:
                writer.Write(value.Bits);
                break;
            case StoredValueType.Float:
                // The low 32 bits of Bits are the float's bit pattern, not a number to convert:
                // 1065353216 (0x3F800000) is written as 1.0f.
                writer.Write(BitConverter.Int32BitsToSingle((int)value.Bits));
                break;
            case StoredValueType.Double:
                writer.Write(BitConverter.Int64BitsToDouble(value.Bits));
                break;
            case StoredValueType.String:
                writer.Write((string)value.Reference!);
                break;
            case StoredValueType.Enumeration:
                var member = (StoredEnum)value.Reference!;
                writer.Write(member.TypeName);
                writer.Write(member.MemberName);
                writer.Write(member.Number);
                break;
            case StoredValueType.IntList:
                var list = (IReadOnlyList<int>)value.Reference!;
                writer.Write(list.Count);
                foreach (var item in list)
                {
                    writer.Write(item);
                }

                break;
            default:
                throw new InvalidOperationException($"no encoding for {value.Type}");
        }
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the enumeration's two names and number are read in
    /// the order WriteValue wrote them.
    /// </summary>
    private static StoredValue ReadValue(BinaryReader reader, StoredValueType type) => type switch
    {
        StoredValueType.Bool => StoredValue.FromBool(reader.ReadBoolean()),
        StoredValueType.Int => StoredValue.FromInt(reader.ReadInt32()),
        StoredValueType.Long => StoredValue.FromLong(reader.ReadInt64()),
        StoredValueType.Float => StoredValue.FromFloat(reader.ReadSingle()),
        StoredValueType.Double => StoredValue.FromDouble(reader.ReadDouble()),
        StoredValueType.String => StoredValue.FromString(reader.ReadString()),
        StoredValueType.Enumeration => StoredValue.FromEnum(
            new StoredEnum(reader.ReadString(), reader.ReadString(), reader.ReadInt64())),
        StoredValueType.IntList => StoredValue.FromIntList(ReadInts(reader)),
        _ => throw new InvalidDataException($"unknown value kind {(int)type}"),
    };

    private static int[] ReadInts(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        if (count < 0)
        {
            throw new InvalidDataException("negative list length");
        }

        // Grown as read, so a damaged length cannot demand a huge buffer up front.
        var items = new List<int>(Math.Min(count, 1024));
        // A length of 2,000,000,000 followed by 8 bytes adds two items, then the third read throws
        // EndOfStreamException, which TryRead reports as damage.
        for (var i = 0; i < count; i++)
        {
            items.Add(reader.ReadInt32());
        }

        return items.ToArray();
    }
}
