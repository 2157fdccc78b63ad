namespace FirmFloor.Tools.AudioGen;

/// <summary>Level measures and normalisation, so no effect is much louder than another.</summary>
internal static class Loudness
{
    /// <summary>The loudest 50 ms window's RMS level in dBFS: what a listener hears of a short effect.</summary>
    public static double MomentaryMaxDb(ReadOnlySpan<float> samples)
    {
        var window = Math.Min(Synth.Samples(0.05), samples.Length);
        var hop = Math.Max(Synth.Samples(0.01), 1);
        var loudest = 0.0;
        for (var start = 0; start + window <= samples.Length; start += hop)
        {
            var sum = 0.0;
            foreach (var s in samples.Slice(start, window))
            {
                sum += s * s;
            }

            loudest = Math.Max(loudest, sum / window);
        }

        return ToDb(Math.Sqrt(loudest));
    }

    /// <summary>The RMS level of the whole signal in dBFS.</summary>
    public static double RmsDb(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return ToDb(Math.Sqrt(sum / Math.Max(samples.Length, 1)));
    }

    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return ToDb(peak);
    }

    /// <summary>Scales the signal so <paramref name="measure"/> gives <paramref name="targetDb"/>, but never past <paramref name="peakDb"/>.</summary>
    public static void Normalize(float[] samples, Func<float[], double> measure, double targetDb, double peakDb)
    {
        var gain = Math.Pow(10, (targetDb - measure(samples)) / 20);
        var headroom = Math.Pow(10, (peakDb - PeakDb(samples)) / 20);
        var applied = (float)Math.Min(gain, headroom);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= applied;
        }
    }

    public static short[] ToPcm(float[] samples) =>
        samples.Select(s => (short)Math.Clamp(Math.Round(s * short.MaxValue), short.MinValue, short.MaxValue)).ToArray();

    public static float[] FromPcm(short[] samples) => samples.Select(s => s / (float)short.MaxValue).ToArray();

    private static double ToDb(double level) => level <= 1e-9 ? -180 : 20 * Math.Log10(level);
}
