using FirmFloor.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib: every clip is decoded once; looping sources stream its samples, fed every frame, and
/// effects play aliases of it, so one sound can sound on several voices at once.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly List<RaylibAudioSource> _sources = [];
    private readonly List<RaylibAudioClip> _clips = [];
    private float _masterVolume = 1f;
    private bool _closed;

    private RaylibAudioDevice()
    {
    }

    /// <inheritdoc />
    public bool IsAvailable => !_closed;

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
        _sources.RemoveAll(s => s.IsDisposed);
        foreach (var source in _sources)
        {
            source.Update();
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
