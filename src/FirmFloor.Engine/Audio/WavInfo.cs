/*
 * Walks the chunks after the 12-byte RIFF header, remembering the format fields until a data chunk
 * supplies the length. A data chunk met before a usable format is skipped like an unknown one, and
 * running out of chunks gives false. Sample bytes are never read; the length comes from the
 * declared size.
 */
using System.Buffers.Binary;

namespace FirmFloor.Engine.Audio;

/// <summary>Reads the shape of a RIFF PCM WAV file from its chunks.</summary>
internal static class WavInfo
{
    public static bool TryRead(ReadOnlySpan<byte> data, out AudioClipInfo info)
    {
        info = default;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
        {
            return false;
        }

        int channels = 0, rate = 0, bits = 0;
        var position = 12;
        while (position + 8 <= data.Length)
        {
            var id = data.Slice(position, 4);
            // Capped so the cast to int cannot turn negative.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(data[(position + 4)..]), int.MaxValue);
            var body = position + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= data.Length)
            {
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 2)..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(data[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8) && channels > 0 && rate > 0 && bits >= 8)
            {
                // 16-bit stereo takes 4 bytes per frame, so 176400 bytes give 44100 frames.
                info = new AudioClipInfo(channels, rate, size / (channels * (bits / 8)));
                return true;
            }

            // Chunks are padded to even length: size 5 advances 6 bytes past the body.
            position = body + size + (size & 1);
        }

        return false;
    }
}
