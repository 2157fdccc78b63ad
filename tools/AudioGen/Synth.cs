namespace FirmFloor.Tools.AudioGen;

/// <summary>Oscillators, envelopes and a noise source: the only instruments the game's sounds are made from.</summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>The frequency of MIDI note <paramref name="note"/> (69 = A4 = 440 Hz).</summary>
    public static double Note(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// A tone gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz, made of the given
    /// harmonics (multiple, level), shaped by an attack and an exponential decay of <paramref name="decay"/> seconds.
    /// </summary>
    public static float[] Tone(double from, double to, double seconds, double attack, double decay, params (double Multiple, double Level)[] harmonics)
    {
        var count = Samples(seconds);
        var result = new float[count];
        var phase = new double[harmonics.Length];
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var frequency = from * Math.Pow(to / from, t / seconds);
            var value = 0.0;
            for (var h = 0; h < harmonics.Length; h++)
            {
                phase[h] += 2 * Math.PI * frequency * harmonics[h].Multiple / SampleRate;
                value += Math.Sin(phase[h]) * harmonics[h].Level;
            }

            result[i] = (float)(value * Envelope(t, seconds, attack, decay));
        }

        return result;
    }

    /// <summary>A plain sine note with a soft attack and decay.</summary>
    public static float[] Sine(double frequency, double seconds, double attack, double decay) =>
        Tone(frequency, frequency, seconds, attack, decay, (1, 1));

    /// <summary>A bell: a fundamental with inharmonic partials that fade faster.</summary>
    public static float[] Bell(double frequency, double seconds, double decay)
    {
        var body = Tone(frequency, frequency, seconds, 0.002, decay, (1, 1), (2, 0.35));
        var shimmer = Tone(frequency, frequency, seconds, 0.001, decay * 0.35, (2.76, 0.3), (5.4, 0.12));
        return Mix(body, shimmer);
    }

    /// <summary>A soft electric-piano note.</summary>
    public static float[] Piano(double frequency, double seconds, double decay) =>
        Tone(frequency, frequency, seconds, 0.006, decay, (1, 1), (2, 0.25), (3, 0.08));

    /// <summary>A warm pad: three slightly detuned voices with a slow attack.</summary>
    public static float[] Pad(double frequency, double seconds, double attack)
    {
        var result = new float[Samples(seconds)];
        foreach (var detune in new[] { 0.997, 1.0, 1.003 })
        {
            var voice = Tone(frequency * detune, frequency * detune, seconds, attack, 1e9, (1, 1), (2, 0.2), (3, 0.05));
            AddInto(result, voice, 0, 1.0 / 3);
        }

        ApplyRelease(result, Math.Min(seconds * 0.4, 1.2));
        return result;
    }

    /// <summary>Noise through a one-pole low-pass, with an attack and exponential decay.</summary>
    public static float[] Noise(NoiseSource noise, double seconds, double attack, double decay, double cutoff)
    {
        var count = Samples(seconds);
        var result = new float[count];
        var a = Math.Exp(-2 * Math.PI * cutoff / SampleRate);
        var state = 0.0;
        for (var i = 0; i < count; i++)
        {
            state = ((1 - a) * noise.Next()) + (a * state);
            var t = (double)i / SampleRate;
            result[i] = (float)(state * Envelope(t, seconds, attack, decay) * 2);
        }

        return result;
    }

    public static float[] Mix(params float[][] parts)
    {
        var result = new float[parts.Max(p => p.Length)];
        foreach (var part in parts)
        {
            AddInto(result, part, 0, 1);
        }

        return result;
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>; what runs past the end is dropped.</summary>
    public static void AddInto(float[] target, float[] source, int offset, double gain)
    {
        for (var i = 0; i < source.Length && offset + i < target.Length; i++)
        {
            if (offset + i >= 0)
            {
                target[offset + i] += (float)(source[i] * gain);
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/> into a loop: what runs past the end continues at its start.</summary>
    public static void AddWrapped(float[] loop, float[] source, int offset, double gain)
    {
        for (var i = 0; i < source.Length; i++)
        {
            loop[(offset + i) % loop.Length] += (float)(source[i] * gain);
        }
    }

    /// <summary>Places <paramref name="source"/> after <paramref name="seconds"/> of silence in a buffer of <paramref name="length"/> seconds.</summary>
    public static float[] At(double seconds, float[] source, double length)
    {
        var result = new float[Samples(length)];
        AddInto(result, source, Samples(seconds), 1);
        return result;
    }

    private static void ApplyRelease(float[] samples, double seconds)
    {
        var count = Math.Min(Samples(seconds), samples.Length);
        for (var i = 0; i < count; i++)
        {
            samples[samples.Length - 1 - i] *= (float)((double)i / count);
        }
    }

    // Every note ends in a short fade so it stops without a click, however it decays.
    private static double Envelope(double t, double length, double attack, double decay)
    {
        var rise = attack <= 0 ? 1 : Math.Min(t / attack, 1);
        var fall = Math.Exp(-Math.Max(t - attack, 0) / decay);
        var tail = Math.Clamp((length - t) / 0.004, 0, 1);
        return rise * fall * tail;
    }
}
