/*
 * Simulates a voice with clock arithmetic alone: Play notes the start time, and IsPlaying compares
 * the time elapsed with the clip's length whenever it is asked. Nothing runs when a clip reaches
 * its end, so the started flag stays set until Stop or a new clip clears it. Transport and volume
 * changes go to the device's Record, and the device calls ReportVolume back when its master volume
 * moves.
 */
namespace FirmFloor.Engine.Audio;

/// <summary>A source of the headless device: plays its clip out on the device's clock.</summary>
internal sealed class HeadlessAudioSource(HeadlessAudioDevice device, int id) : IAudioSource
{
    private IAudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private bool _started;
    private DateTime _startedAt;
    private TimeSpan _playedBeforePause;
    private float _reportedVolume = -1f;

    public int Id { get; } = id;

    public IAudioClip? Clip
    {
        get => _clip;
        set
        {
            // Clears the flag directly instead of calling Stop, so swapping clips records no Stop
            // event.
            _started = false;
            IsPaused = false;
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ReportVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ReportVolume();
        }
    }

    public float Pitch { get; set; } = 1f;

    public float Pan { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Pitch scales elapsed time: 3 s at pitch 2 uses up 6 s of clip. A looping source skips the
    /// length test.
    /// </summary>
    public bool IsPlaying => _started && !IsPaused && _clip is { IsLoaded: true } clip
        && (Loop || Played().TotalSeconds * Pitch < clip.LengthSeconds);

    internal float HeardVolume => _mute ? 0f : _volume * device.MasterVolume;

    public void Play()
    {
        if (_clip is not { IsLoaded: true })
        {
            return;
        }

        _started = true;
        IsPaused = false;
        _startedAt = device.Now;
        _playedBeforePause = TimeSpan.Zero;
        // The Play event already carries this volume, so ReportVolume stays quiet until it
        // changes.
        _reportedVolume = HeardVolume;
        device.Record(this, AudioEventKind.Play);
    }

    public void Stop()
    {
        if (_started)
        {
            _started = false;
            IsPaused = false;
            device.Record(this, AudioEventKind.Stop);
        }
    }

    public void Pause()
    {
        if (_started && !IsPaused)
        {
            // Must precede setting IsPaused, after which Played returns the stored value.
            _playedBeforePause = Played();
            IsPaused = true;
            device.Record(this, AudioEventKind.Pause);
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            _startedAt = device.Now;
            device.Record(this, AudioEventKind.Resume);
        }
    }

    public void PlayOneShot(IAudioClip clip, float volume) =>
        device.Record(this, AudioEventKind.OneShot, clip.Name, _mute ? 0f : Math.Clamp(volume, 0f, 1f) * device.MasterVolume);

    public void Dispose() => Stop();

    internal void ReportVolume()
    {
        if (_started && Math.Abs(HeardVolume - _reportedVolume) > 1e-4f)
        {
            _reportedVolume = HeardVolume;
            device.Record(this, AudioEventKind.Volume);
        }
    }

    /// <summary>
    /// Played 2 s, paused for 5 s, resumed 1 s ago: 2 + 1 = 3 s.
    /// </summary>
    private TimeSpan Played() => IsPaused ? _playedBeforePause : _playedBeforePause + (device.Now - _startedAt);
}
