/*
 * Expands one subtable of a font's cmap table into a dictionary from code point to glyph index.
 * Read ranks the directory's records, follows the best one's offset and passes the bytes from
 * there to ReadSegments or ReadGroups, according to the format; both fill the same dictionary.
 * With no suitable record or format the dictionary stays empty. Reads beyond the data throw
 * ArgumentOutOfRangeException, which FontMetrics.Read turns into null.
 */
using System.Buffers.Binary;

namespace FirmFloor.Engine.Graphics;

/// <summary>Reads a font's character-to-glyph map from its Unicode subtable (segmented format 4, or format 12 beyond the first plane).</summary>
internal static class CharacterMap
{
    public static Dictionary<int, int> Read(ReadOnlySpan<byte> cmap)
    {
        var glyphs = new Dictionary<int, int>();
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        var best = -1;
        var bestRank = 0;
        for (var index = 0; index < count; index++)
        {
            var record = cmap.Slice(4 + (index * 8), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // Subtables covering code points beyond the first plane outrank those limited to it;
            // rank 0 is never chosen.
            var rank = (platform, encoding) switch
            {
                (3, 10) or (0, 4) or (0, 6) => 3,
                (3, 1) or (0, 3) => 2,
                (0, _) => 1,
                _ => 0,
            };
            // Strictly greater, so the first of equally ranked records wins.
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }

        if (best < 0)
        {
            return glyphs;
        }

        var table = cmap[best..];
        switch (BinaryPrimitives.ReadUInt16BigEndian(table))
        {
            case 4:
                ReadSegments(table, glyphs);
                break;
            case 12:
                ReadGroups(table, glyphs);
                break;
        }

        return glyphs;
    }

    private static void ReadSegments(ReadOnlySpan<byte> table, Dictionary<int, int> glyphs)
    {
        // The field holds twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        // The extra 2 skips a padding word after the end codes. Three segments put ends at 14,
        // starts at 22, deltas at 28 and range offsets at 34.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var segment = 0; segment < segments; segment++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + (segment * 2))..]);
            var start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + (segment * 2))..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + (segment * 2))..]);
            var rangeOffsetAt = rangeOffsets + (segment * 2);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeOffsetAt..]);
            // An int counter can step past 0xFFFF without wrapping; that code only marks the final
            // segment and is not mapped.
            for (int code = start; code <= end && code != 0xFFFF; code++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Addition is modulo 65536: code 65 with delta -36 gives glyph 29.
                    glyph = (code + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own position in the table: an offset of 6 stored
                    // at 34 puts the segment's third code at 34 + 6 + 4 = 44.
                    var at = rangeOffsetAt + rangeOffset + ((code - start) * 2);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
                    // Zero means no glyph, so the delta must not turn it into a real one.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                // Leaving out glyph 0 lets FontMetrics.Covers report the character as missing.
                if (glyph != 0)
                {
                    glyphs[code] = glyph;
                }
            }
        }
    }

    private static void ReadGroups(ReadOnlySpan<byte> table, Dictionary<int, int> glyphs)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (var group = 0; group < groups; group++)
        {
            var record = table.Slice(16 + (group * 12), 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(record);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            for (var code = start; code <= end; code++)
            {
                // Glyphs run in step with codes: a group starting at code 1000 with glyph 500 maps
                // 1002 to 502.
                glyphs[code] = glyph + (code - start);
            }
        }
    }
}
