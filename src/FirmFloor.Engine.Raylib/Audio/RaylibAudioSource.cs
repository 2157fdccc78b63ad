using FirmFloor.Engine.Audio;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace FirmFloor.Engine.Raylib.Audio;

/// <summary>
/// A voice. A looping clip streams from its decoded samples through a stream of this source's own, refilled every
/// frame, so the seam is exact to the sample; a clip played once is an alias of the clip's sound, as are one-shots.
/// </summary>
internal sealed unsafe class RaylibAudioSource(RaylibAudioDevice device) : IAudioSource
{
    // Frames per stream buffer (about 0.19 s at 22 kHz): far above any device period, so the stream's buffers are
    // exactly this size and every refill fills one whole (a shorter one would be padded with silence), and the
    // two buffers in flight outlast a slow frame.
    private const int StreamBufferFrames = 4096;

    private readonly List<(RaylibAudioClip Clip, Sound Alias)> _oneShots = [];
    private RaylibAudioClip? _clip;
    private Voice _voice;
    private Sound _alias;
    private AudioStream _stream;
    private PcmFeeder? _feeder;
    private short[] _buffer = [];
    private bool _playing;
    private float _volume = 1f;
    private bool _mute;
    private float _pitch = 1f;
    private float _pan;

    private enum Voice
    {
        None,
        Alias,
        Stream,
    }

    public bool IsDisposed { get; private set; }

    public IAudioClip? Clip
    {
        get => _clip;
        set
        {
            ReleaseVoice();
            if (_clip != null && !_oneShots.Any(o => o.Clip == _clip))
            {
                _clip.Detach(this);
            }

            _clip = value as RaylibAudioClip;
            _clip?.Attach(this);
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            ApplySettings();
        }
    }

    public float Pan
    {
        get => _pan;
        set
        {
            _pan = Math.Clamp(value, -1f, 1f);
            ApplySettings();
        }
    }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => _playing && !IsPaused && _voice switch
    {
        Voice.Stream => (bool)RL.IsAudioStreamPlaying(_stream),
        Voice.Alias => (bool)RL.IsSoundPlaying(_alias),
        _ => false,
    };

    public void Play()
    {
        if (_clip is not { IsLoaded: true } clip || device.IsAvailable is false)
        {
            return;
        }

        var wanted = Loop ? Voice.Stream : Voice.Alias;
        if (_voice != wanted)
        {
            ReleaseVoice();
            OpenVoice(clip, wanted);
        }

        ApplySettings();
        IsPaused = false;
        _playing = true;
        if (_voice == Voice.Stream)
        {
            // A stopped stream has both buffers free: fill them before it starts.
            RL.StopAudioStream(_stream);
            _feeder!.Rewind();
            _feeder.Loop = Loop;
            Feed();
            Feed();
            RL.PlayAudioStream(_stream);
        }
        else
        {
            RL.PlaySound(_alias);
        }
    }

    public void Stop()
    {
        _playing = false;
        IsPaused = false;
        if (_voice == Voice.Stream)
        {
            RL.StopAudioStream(_stream);
        }
        else if (_voice == Voice.Alias)
        {
            RL.StopSound(_alias);
        }
    }

    public void Pause()
    {
        if (_voice == Voice.None || !_playing || IsPaused)
        {
            return;
        }

        IsPaused = true;
        if (_voice == Voice.Stream)
        {
            RL.PauseAudioStream(_stream);
        }
        else
        {
            RL.PauseSound(_alias);
        }
    }

    public void UnPause()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        if (_voice == Voice.Stream)
        {
            RL.ResumeAudioStream(_stream);
        }
        else
        {
            RL.ResumeSound(_alias);
        }
    }

    public void PlayOneShot(IAudioClip clip, float volume)
    {
        if (clip is not RaylibAudioClip { IsLoaded: true } decoded || device.IsAvailable is false)
        {
            return;
        }

        // Finished one-shot voices are reused before a new alias is made.
        var index = _oneShots.FindIndex(o => o.Clip == decoded && !RL.IsSoundPlaying(o.Alias));
        var alias = index >= 0 ? _oneShots[index].Alias : decoded.NewAlias();
        if (index < 0)
        {
            _oneShots.Add((decoded, alias));
            decoded.Attach(this);
        }

        RL.SetSoundVolume(alias, _mute ? 0f : Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(alias);
    }

    public void Update()
    {
        if (_voice == Voice.Stream && _playing && !IsPaused)
        {
            _feeder!.Loop = Loop;

            // Both buffers are free only after a frame long enough to play them out.
            for (var i = 0; i < 2 && RL.IsAudioStreamProcessed(_stream) && !_feeder.HasEnded; i++)
            {
                Feed();
            }

            if (_feeder.HasEnded)
            {
                Stop();
            }
        }

        _oneShots.RemoveAll(o =>
        {
            if (o.Clip.IsLoaded && RL.IsSoundPlaying(o.Alias))
            {
                return false;
            }

            if (o.Clip.IsLoaded)
            {
                RL.UnloadSoundAlias(o.Alias);
            }

            return true;
        });
    }

    public void Release(RaylibAudioClip clip)
    {
        if (_clip == clip)
        {
            Clip = null;
        }

        _oneShots.RemoveAll(o =>
        {
            if (o.Clip == clip)
            {
                RL.UnloadSoundAlias(o.Alias);
            }

            return o.Clip == clip;
        });
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        Clip = null;
        foreach (var (clip, alias) in _oneShots)
        {
            if (clip.IsLoaded)
            {
                RL.UnloadSoundAlias(alias);
            }
        }

        _oneShots.Clear();
        IsDisposed = true;
    }

    private void OpenVoice(RaylibAudioClip clip, Voice voice)
    {
        if (voice == Voice.Stream)
        {
            RL.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            _stream = RL.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
            RL.SetAudioStreamBufferSizeDefault(0);
            _feeder = new PcmFeeder(clip.Samples, clip.Channels);
            if (_buffer.Length != StreamBufferFrames * clip.Channels)
            {
                _buffer = new short[StreamBufferFrames * clip.Channels];
            }
        }
        else
        {
            _alias = clip.NewAlias();
        }

        _voice = voice;
    }

    private void Feed()
    {
        _feeder!.Fill(_buffer);
        fixed (short* samples = _buffer)
        {
            RL.UpdateAudioStream(_stream, samples, StreamBufferFrames);
        }
    }

    private void ApplySettings()
    {
        ApplyVolume();
        if (_voice == Voice.Stream)
        {
            RL.SetAudioStreamPitch(_stream, _pitch);
            RL.SetAudioStreamPan(_stream, PanToRaylib());
        }
        else if (_voice == Voice.Alias)
        {
            RL.SetSoundPitch(_alias, _pitch);
            RL.SetSoundPan(_alias, PanToRaylib());
        }
    }

    // Raylib pans from 1 (left) to 0 (right) around 0.5.
    private float PanToRaylib() => 0.5f - (_pan / 2f);

    private void ApplyVolume()
    {
        var heard = _mute ? 0f : _volume;
        if (_voice == Voice.Stream)
        {
            RL.SetAudioStreamVolume(_stream, heard);
        }
        else if (_voice == Voice.Alias)
        {
            RL.SetSoundVolume(_alias, heard);
        }
    }

    private void ReleaseVoice()
    {
        if (_voice == Voice.None)
        {
            return;
        }

        Stop();
        if (_voice == Voice.Stream)
        {
            RL.UnloadAudioStream(_stream);
            _feeder = null;
        }
        else if (_clip is { IsLoaded: true })
        {
            RL.UnloadSoundAlias(_alias);
        }

        _voice = Voice.None;
    }
}
