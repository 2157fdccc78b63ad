/*
 * Decodes an audio file held in memory into a managed array of 16-bit samples and serves it in two
 * forms: the array itself for streaming and, on demand, Raylib aliases that share one sound. Load
 * is the way in and returns null with an error when decoding fails. Sources attach themselves when
 * they take up the clip, so Dispose can make them let go before the shared sound is unloaded.
 */
using FirmFloor.Engine.Audio;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace FirmFloor.Engine.Raylib.Audio;

/// <summary>
/// A clip decoded once to 16-bit samples. Looping sources stream these samples themselves; effects play aliases
/// of a sound made from them on first use, so a tune that only ever loops never holds a second decoded copy.
/// </summary>
internal sealed unsafe class RaylibAudioClip : IAudioClip
{
    private readonly List<RaylibAudioSource> _users = [];
    private Sound _sound;
    private bool _hasSound;

    private RaylibAudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        // Samples are interleaved, so the count is divided by the channels first: 88,200 stereo
        // samples at 44,100 Hz are 44,100 frames, or 1 second.
        LengthSeconds = (float)(samples.Length / channels) / sampleRate;
    }

    public string Name { get; }

    public float LengthSeconds { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Interleaved 16-bit samples.</summary>
    public short[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public static RaylibAudioClip? Load(string name, string fileType, byte[] data, out string error)
    {
        var type = System.Text.Encoding.ASCII.GetBytes(fileType + "\0");
        Wave wave;
        fixed (byte* bytes = data)
        fixed (byte* typeName = type)
        {
            wave = RL.LoadWaveFromMemory((sbyte*)typeName, bytes, data.Length);
        }

        if (!RL.IsWaveValid(wave) || wave.Channels == 0 || wave.SampleRate == 0)
        {
            RL.UnloadWave(wave);
            error = $"'{name}' could not be decoded";
            return null;
        }

        // Brings the decoded data to 16 bits at its own rate and channel count, so the copy below
        // can read it as shorts.
        RL.WaveFormat(ref wave, (int)wave.SampleRate, 16, (int)wave.Channels);
        // The binding's "sample count" is Raylib's frame count: samples per channel.
        var samples = new short[wave.SampleCount * wave.Channels];
        new ReadOnlySpan<short>(wave.Data, samples.Length).CopyTo(samples);
        var clip = new RaylibAudioClip(name, samples, (int)wave.SampleRate, (int)wave.Channels);
        RL.UnloadWave(wave);
        error = string.Empty;
        return clip;
    }

    /// <summary>
    /// The shared sound is built on the first call; the caller owns the returned alias and must
    /// unload it before that sound goes.
    /// </summary>
    public Sound NewAlias()
    {
        if (!_hasSound)
        {
            fixed (short* samples = Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)(Samples.Length / Channels),
                    SampleRate = (uint)SampleRate,
                    SampleSize = 16,
                    Channels = (uint)Channels,
                    Data = samples,
                };
                _sound = RL.LoadSoundFromWave(wave);
            }

            _hasSound = true;
        }

        return RL.LoadSoundAlias(_sound);
    }

    public void Attach(RaylibAudioSource source)
    {
        if (!_users.Contains(source))
        {
            _users.Add(source);
        }
    }

    public void Detach(RaylibAudioSource source) => _users.Remove(source);

    public void Dispose()
    {
        if (!IsLoaded)
        {
            return;
        }

        // Aliases go before the sound they play.
        foreach (var user in _users.ToArray())
        {
            // Releasing can detach the source and so change the list, hence the loop over a copy.
            user.Release(this);
        }

        // Cleared only now, because a source unloads its main alias only while the clip still
        // counts as loaded.
        IsLoaded = false;
        if (_hasSound)
        {
            RL.UnloadSound(_sound);
            _hasSound = false;
        }
    }
}
