namespace FirmFloor.Engine.Audio;

/// <summary>
/// A sound device that can be swapped for a silent one while the game runs: its clips and sources stay the ones
/// the game holds, keep their settings and go on playing on the silent device's clock, so nothing the game does
/// with sound changes except that it is no longer heard.
/// </summary>
public sealed class FallbackAudioDevice(IAudioDevice device) : IAudioDevice
{
    private readonly List<FallbackAudioSource> _sources = [];
    private readonly List<FallbackAudioClip> _clips = [];
    private IAudioDevice _current = device;

    /// <summary>True once <see cref="FallBack"/> has swapped the device out.</summary>
    public bool HasFallenBack { get; private set; }

    /// <inheritdoc />
    public bool IsAvailable => _current.IsAvailable;

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _current.MasterVolume;
        set => _current.MasterVolume = value;
    }

    /// <inheritdoc />
    public IAudioClip? LoadClip(string name, byte[] data, out string error)
    {
        if (_current.LoadClip(name, data, out error) is not { } clip)
        {
            return null;
        }

        var wrapped = new FallbackAudioClip(clip);
        _clips.Add(wrapped);
        return wrapped;
    }

    /// <inheritdoc />
    public IAudioSource CreateSource()
    {
        var source = new FallbackAudioSource(_current.CreateSource());
        _sources.Add(source);
        return source;
    }

    /// <inheritdoc />
    public void Update()
    {
        _sources.RemoveAll(s => s.IsDisposed);
        _clips.RemoveAll(c => !c.IsLoaded);
        _current.Update();
    }

    /// <summary>
    /// Moves every clip and source to <paramref name="silent"/>, with the listener volume, and stops the old device's
    /// voices; the caller then closes the old device. Only the first call counts.
    /// </summary>
    public void FallBack(HeadlessAudioDevice silent)
    {
        ArgumentNullException.ThrowIfNull(silent);
        if (HasFallenBack)
        {
            return;
        }

        silent.MasterVolume = _current.MasterVolume;
        foreach (var clip in _clips)
        {
            clip.MoveTo(silent);
        }

        foreach (var source in _sources)
        {
            source.MoveTo(silent);
        }

        _current = silent;
        HasFallenBack = true;
    }
}
