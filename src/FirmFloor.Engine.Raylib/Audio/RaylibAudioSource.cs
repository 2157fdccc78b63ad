/*
 * Plays audio on one main voice plus any number of overlapping one-shots. Play opens the main
 * voice when it is first needed, as a stream when looping and as a sound alias otherwise, and
 * keeps it until the kind or the clip changes. Volume, mute, pitch and pan are stored and pushed
 * to the open voice, and Play pushes them again because a new voice knows none of them. The
 * device's Update drives this Update, which notices ended streams and frees finished one-shots,
 * while a clip being disposed calls Release so that its aliases go first.
 */
using FirmFloor.Engine.Audio;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace FirmFloor.Engine.Raylib.Audio;

/// <summary>
/// A voice. A looping clip streams from its decoded samples through a stream of this source's own that asks for
/// them itself, so the seam is exact to the sample; a clip played once is an alias of the clip's sound, as are
/// one-shots.
/// </summary>
internal sealed class RaylibAudioSource(RaylibAudioDevice device) : IAudioSource
{
    private readonly List<(RaylibAudioClip Clip, Sound Alias)> _oneShots = [];
    private RaylibAudioClip? _clip;
    private Voice _voice;
    private Sound _alias;
    private RaylibPcmStream? _stream;
    /// <summary>
    /// Set by Play and cleared by Stop; an alias that runs out leaves it set, so IsPlaying also
    /// asks the voice itself.
    /// </summary>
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
            // The old voice goes first, since ReleaseVoice looks at the old clip to decide whether
            // its alias can still be unloaded.
            ReleaseVoice();
            // A one-shot may still hold an alias of the old clip, which must then keep this source
            // in its list to reach that alias on disposal.
            if (_clip != null && !_oneShots.Any(o => o.Clip == _clip))
            {
                _clip.Detach(this);
            }

            // A clip of another implementation becomes null, and Play then does nothing.
            _clip = value as RaylibAudioClip;
            _clip?.Attach(this);
        }
    }

    /// <summary>
    /// Decides the kind of voice at the next Play; a stream already playing is told of the change
    /// in the next Update.
    /// </summary>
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

    /// <summary>
    /// Runs from -1 to 1 with 0 in the middle; 0.5 reaches Raylib as 0.25.
    /// </summary>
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
        Voice.Stream => _stream!.IsPlaying,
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
        // An open voice of the right kind is reused; changing Loop between plays swaps it.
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
            _stream!.Play(Loop);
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
            _stream!.Stop();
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
            _stream!.Pause();
        }
        else
        {
            RL.PauseSound(_alias);
        }
    }

    /// <summary>
    /// Play and Stop also clear the pause, so this does nothing after either.
    /// </summary>
    public void UnPause()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        if (_voice == Voice.Stream)
        {
            _stream!.Resume();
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
        // Attaching lets the clip's disposal reach this alias even when the clip is not the
        // source's main one.
        if (index < 0)
        {
            _oneShots.Add((decoded, alias));
            decoded.Attach(this);
        }

        RL.SetSoundVolume(alias, _mute ? 0f : Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(alias);
    }

    /// <summary>
    /// Follows the stream and frees finished one-shots; the stream's watch when it shows, with the
    /// <paramref name="elapsedSeconds"/> since the last update, that the device keeps no time.
    /// </summary>
    public AudioClockWatch? Update(double elapsedSeconds)
    {
        AudioClockWatch? clockless = null;
        if (_voice == Voice.Stream && _playing && !IsPaused)
        {
            _stream!.SetLoop(Loop);
            clockless = _stream.Observe(elapsedSeconds) ? _stream.Watch : null;
            // A stream that is no longer looping reports its end here; Stop clears the playing
            // state but leaves the voice open for the next Play.
            if (_stream.HasEnded)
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

            // An alias whose clip is already disposed is only forgotten, not unloaded.
            if (o.Clip.IsLoaded)
            {
                RL.UnloadSoundAlias(o.Alias);
            }

            return true;
        });
        return clockless;
    }

    /// <summary>
    /// Called by the clip's Dispose while the clip still counts as loaded, so that setting Clip to
    /// null really unloads the main alias.
    /// </summary>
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
        // The device drops the source from its list at its next Update.
        IsDisposed = true;
    }

    private void OpenVoice(RaylibAudioClip clip, Voice voice)
    {
        if (voice == Voice.Stream)
        {
            _stream = new RaylibPcmStream(clip);
        }
        else
        {
            _alias = clip.NewAlias();
        }

        _voice = voice;
    }

    private void ApplySettings()
    {
        ApplyVolume();
        if (_voice == Voice.Stream)
        {
            _stream!.SetPitch(_pitch);
            _stream.SetPan(PanToRaylib());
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
        // Muting sends zero but keeps the stored volume, so unmuting restores it.
        var heard = _mute ? 0f : _volume;
        if (_voice == Voice.Stream)
        {
            _stream!.SetVolume(heard);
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

        // Stop needs the voice still open, and it clears the playing and paused flags before the
        // voice goes.
        Stop();
        if (_voice == Voice.Stream)
        {
            _stream!.Dispose();
            _stream = null;
        }
        else if (_clip is { IsLoaded: true })
        {
            RL.UnloadSoundAlias(_alias);
        }

        _voice = Voice.None;
    }
}
