/*
 * Turns 16-bit samples into a QOA byte stream made of 64-bit big-endian words. Encode writes the
 * file header, then for each frame a header, the predictor state and the slices. EncodeSlice tries
 * the scale factors on copies of that state and returns the cheapest result, whose state Encode
 * carries into the next slice and across frames. Prediction, dequantizing and updating go through
 * QoaFile, and the state must advance exactly as a decoder's would. Empty input gives the 8-byte
 * file header alone.
 */
using System.Buffers.Binary;
using FirmFloor.Engine.Audio;

namespace FirmFloor.Tools.AudioGen;

/// <summary>Encodes mono 16-bit samples as a QOA file, searching each slice's best scale factor.</summary>
internal static class QoaEncoder
{
    /// <summary>
    /// Indexed by the scaled residual plus 8. Negative residuals get odd codes and the others even
    /// ones: -3 reads entry 5, which is code 3.
    /// </summary>
    private static readonly int[] _quantTable = [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6];

    public static byte[] Encode(short[] samples, int sampleRate)
    {
        var frames = (samples.Length + QoaFile.FrameLength - 1) / QoaFile.FrameLength;
        using var output = new MemoryStream();
        Write(output, ((ulong)QoaFile.Magic << 32) | (uint)samples.Length);
        int[] history = [0, 0, 0, 0];
        int[] weights = [0, 0, -(1 << 13), 1 << 14];
        var previousScale = 0;
        for (var f = 0; f < frames; f++)
        {
            var start = f * QoaFile.FrameLength;
            var length = Math.Min(QoaFile.FrameLength, samples.Length - start);
            var slices = (length + QoaFile.SliceLength - 1) / QoaFile.SliceLength;
            // Counts the whole frame: its 8-byte header, 16 bytes of predictor state and 8 bytes
            // per slice.
            var size = 8 + 16 + (slices * 8);
            Write(output, (1UL << 56) | ((ulong)sampleRate << 32) | ((ulong)length << 16) | (uint)size);
            ulong packedHistory = 0, packedWeights = 0;
            for (var i = 0; i < 4; i++)
            {
                // Packed before any slice is encoded, since a decoder starts the frame from these
                // values. The casts keep the low 16 bits, so negative values do not spill into
                // their neighbours.
                packedHistory = (packedHistory << 16) | (ushort)history[i];
                packedWeights = (packedWeights << 16) | (ushort)weights[i];
            }

            Write(output, packedHistory);
            Write(output, packedWeights);
            for (var s = 0; s < length; s += QoaFile.SliceLength)
            {
                var sliceLength = Math.Min(QoaFile.SliceLength, length - s);
                var best = EncodeSlice(samples.AsSpan(start + s, sliceLength), history, weights, previousScale);
                previousScale = best.Scale;
                best.History.CopyTo(history, 0);
                best.Weights.CopyTo(weights, 0);
                // A short last slice is moved up so its scale stays in the top four bits: 5
                // samples use 4 + 15 = 19 bits and shift by 45.
                Write(output, best.Bits << ((QoaFile.SliceLength - sliceLength) * 3));
            }
        }

        return output.ToArray();
    }

    private static SliceResult EncodeSlice(ReadOnlySpan<short> slice, int[] history, int[] weights, int previousScale)
    {
        var best = new SliceResult(ulong.MaxValue, 0, 0, history, weights);
        for (var step = 0; step < 16; step++)
        {
            // Starts with the previous slice's scale, as a low error found early lets the other
            // scales break off sooner. On a tie the scale tried first stays.
            var scale = (step + previousScale) % 16;
            var h = (int[])history.Clone();
            var w = (int[])weights.Clone();
            var bits = (ulong)scale;
            var error = 0UL;
            foreach (var sample in slice)
            {
                var predicted = QoaFile.Predict(h, w);
                var residual = sample - predicted;
                var quantized = _quantTable[Math.Clamp(Divide(residual, scale), -8, 8) + 8];
                var dequantized = QoaFile.Dequantize(scale, quantized);
                var reconstructed = Math.Clamp(predicted + dequantized, short.MinValue, short.MaxValue);
                // Large predictor weights would not survive the 16-bit frame header, so they cost.
                var penalty = Math.Max(((w[0] * w[0]) + (w[1] * w[1]) + (w[2] * w[2]) + (w[3] * w[3]) >> 18) - 0x8ff, 0);
                var difference = (long)(sample - reconstructed);
                error += (ulong)(difference * difference) + (ulong)((long)penalty * penalty);
                if (error > best.Error)
                {
                    break;
                }

                // Learns from the reconstructed sample, not the input, because that is all a
                // decoder has.
                QoaFile.Update(h, w, reconstructed, dequantized);
                bits = (bits << 3) | (uint)quantized;
            }

            if (error < best.Error)
            {
                best = new SliceResult(error, bits, scale, h, w);
            }
        }

        return best;
    }

    private static int Divide(int value, int scale)
    {
        var reciprocal = ((1 << 16) + QoaFile.ScaleFactors[scale] - 1) / QoaFile.ScaleFactors[scale];
        var n = ((value * reciprocal) + (1 << 15)) >> 16;
        // Rounds away from zero, so a small residual is not lost: with a factor of 7, a value of 2
        // first gives 0 and then becomes 1.
        return n + (Math.Sign(value) - Math.Sign(n));
    }

    private static void Write(Stream stream, ulong value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64BigEndian(bytes, value);
        stream.Write(bytes);
    }

    private readonly record struct SliceResult(ulong Error, ulong Bits, int Scale, int[] History, int[] Weights);
}
