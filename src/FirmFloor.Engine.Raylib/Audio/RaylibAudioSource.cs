using FirmFloor.Engine.Audio;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace FirmFloor.Engine.Raylib.Audio;

/// <summary>A voice: an alias of a decoded clip, or its own stream of a long clip, plus aliases for one-shots.</summary>
internal sealed class RaylibAudioSource(RaylibAudioDevice device) : IAudioSource
{
    private readonly List<(RaylibAudioClip Clip, Sound Alias)> _oneShots = [];
    private RaylibAudioClip? _clip;
    private Sound _alias;
    private Music _music;
    private bool _hasVoice;
    private bool _playing;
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
            if (_hasVoice)
            {
                ApplySettings();
            }
        }
    }

    public float Pan
    {
        get => _pan;
        set
        {
            _pan = Math.Clamp(value, -1f, 1f);
            if (_hasVoice)
            {
                ApplySettings();
            }
        }
    }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => _hasVoice && _playing && !IsPaused
        && (_clip!.IsStreamed ? (bool)RL.IsMusicStreamPlaying(_music) : Loop || RL.IsSoundPlaying(_alias));

    public void Play()
    {
        if (_clip is not { IsLoaded: true } clip || device.IsAvailable is false)
        {
            return;
        }

        if (!_hasVoice)
        {
            if (clip.IsStreamed)
            {
                _music = clip.OpenStream();
            }
            else
            {
                _alias = clip.NewAlias();
            }

            _hasVoice = true;
        }

        ApplySettings();
        IsPaused = false;
        _playing = true;
        if (clip.IsStreamed)
        {
            RL.StopMusicStream(_music);
            RL.PlayMusicStream(_music);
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
        if (_hasVoice)
        {
            if (_clip!.IsStreamed)
            {
                RL.StopMusicStream(_music);
            }
            else
            {
                RL.StopSound(_alias);
            }
        }
    }

    public void Pause()
    {
        if (!_hasVoice || !_playing || IsPaused)
        {
            return;
        }

        IsPaused = true;
        if (_clip!.IsStreamed)
        {
            RL.PauseMusicStream(_music);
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
        if (_clip!.IsStreamed)
        {
            RL.ResumeMusicStream(_music);
        }
        else
        {
            RL.ResumeSound(_alias);
        }
    }

    public void PlayOneShot(IAudioClip clip, float volume)
    {
        if (clip is not RaylibAudioClip { IsLoaded: true, IsStreamed: false } decoded)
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
        if (_hasVoice && _playing && !IsPaused && _clip!.IsStreamed)
        {
            RL.UpdateMusicStream(_music);
        }
        else if (_hasVoice && _playing && !IsPaused && Loop && !RL.IsSoundPlaying(_alias))
        {
            // A decoded clip has no loop of its own: it starts again as soon as it has ended.
            RL.PlaySound(_alias);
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

    private void ApplySettings()
    {
        ApplyVolume();
        if (_clip!.IsStreamed)
        {
            _music.Looping = Loop;
            RL.SetMusicPitch(_music, _pitch);
            RL.SetMusicPan(_music, PanToRaylib());
        }
        else
        {
            RL.SetSoundPitch(_alias, _pitch);
            RL.SetSoundPan(_alias, PanToRaylib());
        }
    }

    // Raylib pans from 1 (left) to 0 (right) around 0.5.
    private float PanToRaylib() => 0.5f - (_pan / 2f);

    private void ApplyVolume()
    {
        if (!_hasVoice)
        {
            return;
        }

        var heard = _mute ? 0f : _volume;
        if (_clip!.IsStreamed)
        {
            RL.SetMusicVolume(_music, heard);
        }
        else
        {
            RL.SetSoundVolume(_alias, heard);
        }
    }

    private void ReleaseVoice()
    {
        if (!_hasVoice || _clip is not { IsLoaded: true } clip)
        {
            _hasVoice = false;
            return;
        }

        Stop();
        if (clip.IsStreamed)
        {
            RL.UnloadMusicStream(_music);
        }
        else
        {
            RL.UnloadSoundAlias(_alias);
        }

        _hasVoice = false;
    }
}
