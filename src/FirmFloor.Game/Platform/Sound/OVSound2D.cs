using FirmFloor.Engine.Audio;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Sound;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Platform.Sound;

/// <summary>
/// The 2D sound player on the bridge's node: a looping background source (which also carries one-shots) and
/// effect voices that are reused. The first two voices are kept for good; others are destroyed when stopped or
/// found idle by the check that runs every second.
/// </summary>
public sealed partial class OVSound2D : Component
{
    /// <summary>Voices created while fewer exist stay for good.</summary>
    public const int EFFECT_SOURCE_POOL_SIZE = 2;

    /// <summary>A voice must have started at least this long ago before it is reused or removed.</summary>
    public const float EFFECT_MIN_PLAY_TIME = 0.1f;

    /// <summary>The bridge's node name.</summary>
    public const string HostNodeName = "_ZQLibraryHost_";

    /// <summary>Stored preference: everything muted.</summary>
    public const string MuteKey = "isSound2DMute";

    /// <summary>Stored preference: effects are not played.</summary>
    public const string MuteSoundEffectKey = "isSound2DMuteSoundEffect";

    /// <summary>Stored preference: the background source is muted.</summary>
    public const string MuteBackgroundKey = "isSound2DMuteBackground";

    private readonly OrderedDictionary<int, PlayingEffectInfo> _allEffectDict = [];
    private readonly List<KeyValuePair<int, PlayingEffectInfo>> _walking = [];
    private IAudioDevice? _device;
    private IAudioSource? _bgAudioSource;
    private int _lastEffectId = 1024;
    private float _realTime;
    private float _nextSourceCheck = 1f;

    /// <summary>The live player of the current game, or null.</summary>
    public static OVSound2D? s_instance => GameContext.Get<OVSound2D>();

    /// <summary>Raised when the global mute changes.</summary>
    public static event Action<bool>? OnMuteCallback;

    /// <summary>The known effect voices by their current id, in order.</summary>
    public IReadOnlyDictionary<int, PlayingEffectInfo> Effects => _allEffectDict;

    public IAudioSource? BackgroundSource => _bgAudioSource;

    /// <summary>Everything muted (the listener's volume is 0).</summary>
    public static bool Mute
    {
        get => PlayerPrefs.GetInt(MuteKey) == 1;
        set
        {
            PlayerPrefs.SetInt(MuteKey, value ? 1 : 0);
            PlayerPrefs.Save();
            if (SoundClips.Device is { } device)
            {
                device.MasterVolume = value ? 0f : 1f;
            }

            OnMuteCallback?.Invoke(value);
        }
    }

    /// <summary>Effects are not played.</summary>
    public static bool MuteSoundEffect
    {
        get => PlayerPrefs.GetInt(MuteSoundEffectKey) == 1;
        set
        {
            PlayerPrefs.SetInt(MuteSoundEffectKey, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    /// <summary>The background source is muted.</summary>
    public static bool MuteBackground
    {
        get => PlayerPrefs.GetInt(MuteBackgroundKey) == 1;
        set
        {
            PlayerPrefs.SetInt(MuteBackgroundKey, value ? 1 : 0);
            PlayerPrefs.Save();
            if (s_instance?._bgAudioSource is { } background)
            {
                background.Mute = value;
            }
        }
    }

    /// <summary>Puts the player on the bridge's node (made and kept alive when missing); the first one wins.</summary>
    public static OVSound2D? Attach(IAudioDevice device)
    {
        if (s_instance is { } existing)
        {
            return existing;
        }

        var stage = AssetLayer.CurrentStage;
        var node = stage?.Find(HostNodeName);
        if (node == null)
        {
            node = new Node(HostNodeName);
            stage?.KeepAlive(node);
        }

        var player = node.AddComponent<OVSound2D>();
        player.Wake(device);
        return player;
    }

    /// <summary>Plays <paramref name="clip"/> as a new effect; its id, or −1 without a player or with effects muted.</summary>
    public static int PlayEffect(IAudioClip clip, SoundBaseInfo? st) =>
        s_instance is { } player && !MuteSoundEffect ? player.PlayNewEffect(clip, st) : -1;

    /// <summary>Plays <paramref name="clip"/> once on the background source, over whatever it plays.</summary>
    public static void PlayEffectOneShot(IAudioClip clip, SoundBaseInfo st)
    {
        if (s_instance is { _bgAudioSource: { } background } && !MuteSoundEffect)
        {
            background.PlayOneShot(clip, st.Volume);
        }
    }

    /// <summary>Stops an effect, fading out over its description's fade-out unless immediate.</summary>
    public static void StopEffect(int effectId, bool isImmediate)
    {
        if (effectId >= 0)
        {
            s_instance?.DoStopEffect(effectId, isImmediate);
        }
    }

    /// <summary>True when the id is known and its voice plays.</summary>
    public static bool IsPlaying(int effectId) =>
        s_instance is { } player && player._allEffectDict.TryGetValue(effectId, out var info) && info.Source.IsPlaying;

    public static void PauseEffect(int id)
    {
        if (s_instance is { } player && player._allEffectDict.TryGetValue(id, out var info))
        {
            info.Source.Pause();
            info.IsPause = true;
        }
    }

    public static void ResumeEffect(int id)
    {
        if (s_instance is { } player && player._allEffectDict.TryGetValue(id, out var info))
        {
            info.Source.UnPause();
            info.IsPause = false;
        }
    }

    /// <summary>Stops every known effect.</summary>
    public static void StopAllEffect(bool isImmediate)
    {
        if (s_instance is { } player)
        {
            foreach (var id in player._allEffectDict.Keys.ToList())
            {
                player.DoStopEffect(id, isImmediate);
            }
        }
    }

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        _realTime += deltaSeconds;
        // Walked over a reused copy: a played source may end and leave, and a frame should allocate nothing.
        _walking.Clear();
        _walking.AddRange(_allEffectDict);
        foreach (var (_, info) in _walking)
        {
            if (info.StartDelay > 0)
            {
                info.StartDelay -= deltaSeconds;
                if (info.StartDelay <= 0)
                {
                    info.Source.Play();
                }
            }
            else if (info.Fade is { } fade)
            {
                info.Source.Volume = fade.Step(deltaSeconds, out var done);
                if (done && info.Fade == fade)
                {
                    info.Fade = null;
                }
            }
        }

        if (_realTime >= _nextSourceCheck)
        {
            _nextSourceCheck = _realTime + 1f;
            CheckSources();
        }
    }

    private void Wake(IAudioDevice device)
    {
        _device = device;
        GameContext.Current?.SetInstance(this);
        device.MasterVolume = Mute ? 0f : 1f;
        _bgAudioSource = device.CreateSource();
        _bgAudioSource.Loop = true;
        _bgAudioSource.Mute = MuteBackground;

        // The native layer silences the listener while an ad plays and restores it unless the player muted the game.
        if (NativeAudio.Current is { } native)
        {
            native.IsMuted = static () => Mute;
            native.VolumeChanged += volume => device.MasterVolume = Mute ? 0f : volume;
        }
    }

    private int PlayNewEffect(IAudioClip clip, SoundBaseInfo? st)
    {
        st ??= new SoundBaseInfo { Volume = 1 };
        var now = _realTime;
        PlayingEffectInfo? info = null;
        foreach (var (id, known) in _allEffectDict)
        {
            if (!known.Source.IsPlaying && !known.IsPause && known.StartDelay <= 0 && now - known.StartTime > EFFECT_MIN_PLAY_TIME)
            {
                info = known;
                _allEffectDict.Remove(id);
                break;
            }
        }

        info ??= new PlayingEffectInfo(_device!.CreateSource(), st, _allEffectDict.Count < EFFECT_SOURCE_POOL_SIZE);
        info.StartTime = now;
        var effectId = ++_lastEffectId;
        info.KeyEffectId = effectId;
        info.Source.Loop = st.IsLoop;
        info.Source.Clip = clip;
        info.Source.Volume = 0;
        info.StartDelay = st.Delay;
        if (st.Delay <= 0)
        {
            info.Source.Play();
        }

        info.Fade = new SoundFade(0, st.Volume, st.FadeInTime, st.FadeInCurveId, null);
        _allEffectDict.Add(effectId, info);
        return effectId;
    }

    private void DoStopEffect(int id, bool isImmediate)
    {
        if (!_allEffectDict.TryGetValue(id, out var info))
        {
            return;
        }

        info.IsPause = false;
        if (isImmediate)
        {
            StopNow(id, info);
            return;
        }

        info.Fade = new SoundFade(info.Source.Volume, 0, info.SoundInfo.FadeOutTime, info.SoundInfo.FadeOutCurveId, () => StopNow(id, info));
    }

    private void StopNow(int id, PlayingEffectInfo info)
    {
        info.Fade = null;
        info.StartDelay = 0;
        info.Source.Stop();
        info.Source.Clip = null;
        if (!info.IsInPool && _allEffectDict.TryGetValue(id, out var current) && current == info)
        {
            info.Source.Dispose();
            _allEffectDict.Remove(id);
        }
    }

    private void CheckSources()
    {
        if (_allEffectDict.Count < 3)
        {
            return;
        }

        _walking.Clear();
        _walking.AddRange(_allEffectDict);
        foreach (var (id, info) in _walking)
        {
            if (!info.IsInPool && !info.Source.IsPlaying && !info.IsPause && info.StartDelay <= 0 && _realTime - info.StartTime > EFFECT_MIN_PLAY_TIME)
            {
                info.Source.Dispose();
                _allEffectDict.Remove(id);
            }
        }
    }
}
