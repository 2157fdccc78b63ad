using System.Buffers.Binary;

namespace FirmFloor.Engine.Audio;

/// <summary>
/// Reads the "Quite OK Audio" files our clips are stored in: the header (length and rate, for the recording backend)
/// and a full decode (for tools and tests that check what the player hears).
/// </summary>
public static class QoaFile
{
    /// <summary>The four magic bytes every file starts with.</summary>
    public const uint Magic = 0x716f6166;

    /// <summary>Samples per slice.</summary>
    public const int SliceLength = 20;

    /// <summary>Slices per frame.</summary>
    public const int SlicesPerFrame = 256;

    /// <summary>Samples per channel in a full frame.</summary>
    public const int FrameLength = SliceLength * SlicesPerFrame;

    private static readonly int[][] _dequantTable = BuildDequantTable();

    /// <summary>The scale factors of the sixteen quantiser steps.</summary>
    public static IReadOnlyList<int> ScaleFactors { get; } = Enumerable.Range(0, 16).Select(s => (int)Math.Round(Math.Pow(s + 1, 2.75))).ToArray();

    /// <summary>Dequantised residual of quantiser index <paramref name="quantized"/> at scale <paramref name="scaleFactor"/>.</summary>
    public static int Dequantize(int scaleFactor, int quantized) => _dequantTable[scaleFactor][quantized];

    /// <summary>Reads the header and the first frame header; false for anything that is not a QOA file.</summary>
    public static bool TryReadInfo(ReadOnlySpan<byte> data, out AudioClipInfo info)
    {
        info = default;
        if (data.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(data) != Magic)
        {
            return false;
        }

        var samples = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        var frame = BinaryPrimitives.ReadUInt64BigEndian(data[8..]);
        var channels = (int)(frame >> 56);
        var rate = (int)((frame >> 32) & 0xffffff);
        if (channels == 0 || rate == 0)
        {
            return false;
        }

        info = new AudioClipInfo(channels, rate, samples);
        return true;
    }

    /// <summary>Decodes a whole file to interleaved 16-bit samples; null when the data is not a sound QOA file.</summary>
    public static short[]? Decode(ReadOnlySpan<byte> data, out AudioClipInfo info)
    {
        if (!TryReadInfo(data, out info))
        {
            return null;
        }

        var channels = info.Channels;
        var output = new short[info.SampleFrames * channels];
        var history = new int[channels * 4];
        var weights = new int[channels * 4];
        var position = 8;
        var written = 0L;
        while (written < info.SampleFrames && position + 8 <= data.Length)
        {
            var header = BinaryPrimitives.ReadUInt64BigEndian(data[position..]);
            position += 8;
            var frameSamples = (int)((header >> 16) & 0xffff);
            var frameSize = (int)(header & 0xffff);
            if ((int)(header >> 56) != channels || frameSize > data.Length - position + 8)
            {
                return null;
            }

            for (var c = 0; c < channels; c++)
            {
                var h = BinaryPrimitives.ReadUInt64BigEndian(data[position..]);
                var w = BinaryPrimitives.ReadUInt64BigEndian(data[(position + 8)..]);
                position += 16;
                for (var i = 0; i < 4; i++)
                {
                    history[(c * 4) + i] = (short)(h >> 48);
                    weights[(c * 4) + i] = (short)(w >> 48);
                    h <<= 16;
                    w <<= 16;
                }
            }

            for (var sample = 0; sample < frameSamples; sample += SliceLength)
            {
                for (var c = 0; c < channels; c++)
                {
                    var slice = BinaryPrimitives.ReadUInt64BigEndian(data[position..]);
                    position += 8;
                    var scale = (int)(slice >> 60);
                    var end = Math.Min(sample + SliceLength, frameSamples);
                    for (var si = sample; si < end; si++)
                    {
                        var predicted = Predict(history.AsSpan(c * 4, 4), weights.AsSpan(c * 4, 4));
                        var quantized = (int)((slice >> 57) & 0x7);
                        var dequantized = Dequantize(scale, quantized);
                        var reconstructed = Math.Clamp(predicted + dequantized, short.MinValue, short.MaxValue);
                        Update(history.AsSpan(c * 4, 4), weights.AsSpan(c * 4, 4), reconstructed, dequantized);
                        output[((written + si) * channels) + c] = (short)reconstructed;
                        slice <<= 3;
                    }
                }
            }

            written += frameSamples;
        }

        return output;
    }

    /// <summary>The predictor shared by the encoder and the decoder.</summary>
    public static int Predict(ReadOnlySpan<int> history, ReadOnlySpan<int> weights)
    {
        var prediction = 0;
        for (var i = 0; i < 4; i++)
        {
            prediction += weights[i] * history[i];
        }

        return prediction >> 13;
    }

    /// <summary>Adapts the predictor to the sample just reconstructed.</summary>
    public static void Update(Span<int> history, Span<int> weights, int sample, int residual)
    {
        var delta = residual >> 4;
        for (var i = 0; i < 4; i++)
        {
            weights[i] += history[i] < 0 ? -delta : delta;
        }

        history[0] = history[1];
        history[1] = history[2];
        history[2] = history[3];
        history[3] = sample;
    }

    private static int[][] BuildDequantTable()
    {
        double[] steps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];
        return Enumerable.Range(0, 16)
            .Select(s => steps.Select(q => (int)Math.Round(Math.Round(Math.Pow(s + 1, 2.75)) * q, MidpointRounding.AwayFromZero)).ToArray())
            .ToArray();
    }
}
