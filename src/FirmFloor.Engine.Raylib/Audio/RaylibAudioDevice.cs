using System.Diagnostics;
using FirmFloor.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib: every clip is decoded once; looping sources stream its samples, pulled by the device, and
/// effects play aliases of it, so one sound can sound on several voices at once. Each update checks how fast the
/// device takes the streams, so a device that keeps no time shows in <see cref="ClocklessWatch"/>.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly List<RaylibAudioSource> _sources = [];
    private readonly List<RaylibAudioClip> _clips = [];
    private float _masterVolume = 1f;
    private bool _closed;
    private long _lastUpdate;

    private RaylibAudioDevice()
    {
    }

    /// <inheritdoc />
    public bool IsAvailable => !_closed;

    /// <summary>The watch of the stream that showed the device keeps no time; null while it keeps time.</summary>
    public AudioClockWatch? ClocklessWatch { get; private set; }

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            RL.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>Opens the default sound device; null when there is none (the caller then runs silent).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            return null;
        }

        return new RaylibAudioDevice();
    }

    /// <inheritdoc />
    public IAudioClip? LoadClip(string name, byte[] data, out string error)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!AudioClipInfo.TryRead(data, out _))
        {
            error = $"'{name}' is neither a QOA nor a PCM WAV file";
            return null;
        }

        var fileType = data.AsSpan().StartsWith("RIFF"u8) ? ".wav" : ".qoa";
        var clip = RaylibAudioClip.Load(name, fileType, data, out error);
        if (clip != null)
        {
            _clips.Add(clip);
        }

        return clip;
    }

    /// <inheritdoc />
    public IAudioSource CreateSource()
    {
        var source = new RaylibAudioSource(this);
        _sources.Add(source);
        return source;
    }

    /// <inheritdoc />
    public void Update()
    {
        // Real time, whatever clock the game runs on: the device plays in real time.
        var now = Stopwatch.GetTimestamp();
        var elapsed = _lastUpdate == 0 ? 0 : Stopwatch.GetElapsedTime(_lastUpdate, now).TotalSeconds;
        _lastUpdate = now;
        _sources.RemoveAll(s => s.IsDisposed);
        foreach (var source in _sources)
        {
            if (source.Update(elapsed) is { } clockless)
            {
                ClocklessWatch ??= clockless;
            }
        }
    }

    /// <summary>Frees every clip and voice and closes the device; later plays are silent.</summary>
    public void Close()
    {
        if (_closed)
        {
            return;
        }

        foreach (var source in _sources)
        {
            source.Dispose();
        }

        foreach (var clip in _clips)
        {
            clip.Dispose();
        }

        _closed = true;
        RL.CloseAudioDevice();
    }
}
