namespace FirmFloor.Engine.Audio;

/// <summary>
/// A source of a <see cref="FallbackAudioDevice"/>. It keeps its settings itself, so when the device falls back it
/// makes a silent source with the same clip, loop, volume, mute, pitch and pan, and plays on (or stays paused).
/// </summary>
internal sealed class FallbackAudioSource(IAudioSource inner) : IAudioSource
{
    private IAudioSource _inner = inner;
    private IAudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;
    private float _pitch = 1f;
    private float _pan;

    public bool IsDisposed { get; private set; }

    public IAudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            _inner.Clip = FallbackAudioClip.InnerOf(value);
        }
    }

    public bool Loop
    {
        get => _loop;
        set => _inner.Loop = _loop = value;
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _inner.Volume = value;
            _volume = _inner.Volume;
        }
    }

    public bool Mute
    {
        get => _mute;
        set => _inner.Mute = _mute = value;
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _inner.Pitch = value;
            _pitch = _inner.Pitch;
        }
    }

    public float Pan
    {
        get => _pan;
        set
        {
            _inner.Pan = value;
            _pan = _inner.Pan;
        }
    }

    public bool IsPlaying => _inner.IsPlaying;

    public bool IsPaused => _inner.IsPaused;

    public void Play() => _inner.Play();

    public void Stop() => _inner.Stop();

    public void Pause() => _inner.Pause();

    public void UnPause() => _inner.UnPause();

    public void PlayOneShot(IAudioClip clip, float volume) => _inner.PlayOneShot(FallbackAudioClip.InnerOf(clip)!, volume);

    /// <summary>Goes on as a source of <paramref name="silent"/>; the clips have moved already.</summary>
    public void MoveTo(HeadlessAudioDevice silent)
    {
        if (IsDisposed)
        {
            return;
        }

        var playing = _inner.IsPlaying;
        var paused = _inner.IsPaused;
        _inner.Dispose();
        _inner = silent.CreateSource();
        _inner.Clip = FallbackAudioClip.InnerOf(_clip);
        _inner.Loop = _loop;
        _inner.Volume = _volume;
        _inner.Mute = _mute;
        _inner.Pitch = _pitch;
        _inner.Pan = _pan;
        if (!playing && !paused)
        {
            return;
        }

        // The silent source cannot start mid-clip: a sound half heard plays out whole, which only holds its voice a little longer.
        _inner.Play();
        if (paused)
        {
            _inner.Pause();
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        _inner.Dispose();
    }
}
