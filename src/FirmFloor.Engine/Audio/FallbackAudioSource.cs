namespace FirmFloor.Engine.Audio;

/// <summary>
/// A source of a <see cref="FallbackAudioDevice"/>. When the device falls back it makes a silent source with the
/// voice's clip, loop, volume, mute, pitch and pan, and plays on (or stays paused).
/// </summary>
internal sealed class FallbackAudioSource(IAudioSource inner) : IAudioSource
{
    private IAudioSource _inner = inner;
    private IAudioClip? _clip;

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

    // The voice keeps the settings as it applies them (clamped), so they are read back from it.
    public bool Loop
    {
        get => _inner.Loop;
        set => _inner.Loop = value;
    }

    public float Volume
    {
        get => _inner.Volume;
        set => _inner.Volume = value;
    }

    public bool Mute
    {
        get => _inner.Mute;
        set => _inner.Mute = value;
    }

    public float Pitch
    {
        get => _inner.Pitch;
        set => _inner.Pitch = value;
    }

    public float Pan
    {
        get => _inner.Pan;
        set => _inner.Pan = value;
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

        var old = _inner;
        var playing = old.IsPlaying;
        var paused = old.IsPaused;
        _inner = silent.CreateSource();
        _inner.Clip = FallbackAudioClip.InnerOf(_clip);
        _inner.Loop = old.Loop;
        _inner.Volume = old.Volume;
        _inner.Mute = old.Mute;
        _inner.Pitch = old.Pitch;
        _inner.Pan = old.Pan;
        old.Dispose();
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
