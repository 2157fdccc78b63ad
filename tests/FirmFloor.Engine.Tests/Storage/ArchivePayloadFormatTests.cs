/*
 * Holds the payload encoder and decoder to a stored fixture in both directions.
 * ArchivePayload.Write returns gzip data and TryRead expects it, while the fixture is
 * uncompressed, so Plain and Compressed remove or add that layer and the comparison does not
 * depend on how the compressor packs the bytes. EveryKind builds the matching map, and its keys
 * and values must stay in step with the fixture.
 */
using System.IO.Compression;
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Tests.Storage;

/// <summary>
/// The map's bytes are the file format: "every-kind.payload" is the uncompressed payload an earlier build (values
/// held as boxes) wrote for the map below. A build that writes other bytes for it, or reads other values from it,
/// breaks every player's save.
/// </summary>
public sealed class ArchivePayloadFormatTests
{
    /// <summary>
    /// The path starts at the folder of the running tests, so the build has to copy the fixture
    /// there.
    /// </summary>
    private static readonly string _fixturePath = Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures", "every-kind.payload");

    [Fact]
    public void Every_kind_is_written_byte_for_byte_as_the_earlier_build_wrote_it_from_the_map_and_from_a_snapshot()
    {
        var fixture = File.ReadAllBytes(_fixturePath);

        Assert.Equal(fixture, Plain(ArchivePayload.Write(EveryKind().Entries)));
        // A snapshot is a second way into the writer and must lead to the same bytes as the live
        // entries.
        Assert.Equal(fixture, Plain(ArchivePayload.Write(EveryKind().Snapshot())));
    }

    [Fact]
    public void The_earlier_build_s_payload_reads_back_as_the_same_values_and_writes_the_same_bytes()
    {
        var fixture = File.ReadAllBytes(_fixturePath);
        Assert.True(ArchivePayload.TryRead(Compressed(fixture), out var read, out var failure), failure);

        // Equal values have equal bits: a NaN, a negative zero or the smallest double are told apart too.
        var written = EveryKind().Entries;
        // Both key sets are sorted because the order of entries in the map does not matter here.
        // Comparing them first also catches an extra key in the payload, which the loop over the
        // written entries below would miss.
        Assert.Equal(written.Keys.Order(StringComparer.Ordinal), read.Keys.Order(StringComparer.Ordinal));
        Assert.All(written, entry => Assert.Equal(entry.Value, read[entry.Key]));
        Assert.Equal(fixture, Plain(ArchivePayload.Write(read)));
    }

    private static ArchiveData EveryKind()
    {
        var data = new ArchiveData(NullStorageLog.Instance);
        data.Set("Bool.False", false);
        data.Set("Bool.True", true);
        data.Set("Int.Min", int.MinValue);
        data.Set("Int.Negative", -1);
        data.Set("Int.Small", 7);
        data.Set("Int.Large", 1_000_000);
        data.Set("Int.Max", int.MaxValue);
        data.Set("Long.Min", long.MinValue);
        data.Set("Long.Ticks", 639_000_000_000_000_000L);
        data.Set("Float.Value", 3.25f);
        // Negative zero equals zero under ==, and NaN does not even equal itself, so these entries
        // show whether the exact bits are kept rather than a merely equal number.
        data.Set("Float.NegativeZero", -0f);
        data.Set("Float.NaN", float.NaN);
        data.Set("Float.Infinity", float.PositiveInfinity);
        data.Set("Double.Value", 2_500_001.5);
        data.Set("Double.Tiny", double.Epsilon);
        data.Set("Double.NaN", double.NaN);
        data.Set("Double.NegativeInfinity", double.NegativeInfinity);
        data.Set("String.Empty", string.Empty);
        data.Set("String.Text", "name_1042 \u2014 caf\u00e9 \u2615");
        data.Set("Enum.Member", StoredValueType.Enumeration);
        // A cast accepts a number whether or not the enum has a member for it, so the format has
        // to carry the number itself.
        data.Set("Enum.Unnamed", (StoredValueType)99);
        data.Set("IntList.Empty", new List<int>());
        data.Set("IntList.Values", new List<int> { 2, 5, -1, int.MaxValue });
        return data;
    }

    private static byte[] Plain(byte[] compressed)
    {
        using var gzip = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        return plain.ToArray();
    }

    private static byte[] Compressed(byte[] plain)
    {
        using var buffer = new MemoryStream();
        // The stream must be closed before the buffer is read, because gzip writes its last block
        // and trailer only then. That is why it has its own block, with leaveOpen keeping the
        // buffer usable after it.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(plain);
        }

        return buffer.ToArray();
    }
}
