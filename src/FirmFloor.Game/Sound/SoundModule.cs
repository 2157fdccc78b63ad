using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Containers;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Game.Sound;

/// <summary>
/// Music, sounds and interface sounds as <see cref="Audio"/> objects: per-category and global volumes, fades,
/// pausing with the application, reuse of finished audios and clean-up on scene loads. Its static operations do
/// nothing while the module is absent.
/// </summary>
public sealed class SoundModule : MessagingModule<SoundModule>
{
    private readonly Map<int, Audio> _musicAudio = new();
    private readonly Map<int, Audio> _soundsAudio = new();
    private readonly Map<int, Audio> _uiSoundsAudio = new();
    private readonly Map<int, Audio> _audioPool = new();
    private readonly List<MapItem<int, Audio>> _updating = [];
    private bool _initialized;
    private float _globalVolume = 1f;
    private float _globalMusicVolume = 1f;
    private float _globalSoundsVolume = 1f;
    private float _globalUISoundsVolume = 1f;
    private bool _ignoreDuplicateMusic;
    private bool _ignoreDuplicateSounds;
    private bool _ignoreDuplicateUISounds;
    private Node? _audioRoot;
    private long _lastUpdateMilliseconds = -1;
    private GameSounds? _gameSounds;

    private static SoundModule? Instance => GameContext.Get<SoundModule>();

    /// <summary>"AudioRoot": the node that carries the listener and the 2D voices; kept across scene loads.</summary>
    public static Node? AudioRoot => Instance?._audioRoot;

    /// <summary>Factor on every audio.</summary>
    public static float GlobalVolume
    {
        get => Instance?._globalVolume ?? 1f;
        set => Set(m => m._globalVolume = value);
    }

    /// <summary>Factor on music.</summary>
    public static float GlobalMusicVolume
    {
        get => Instance?._globalMusicVolume ?? 1f;
        set => Set(m => m._globalMusicVolume = value);
    }

    /// <summary>Factor on sounds.</summary>
    public static float GlobalSoundsVolume
    {
        get => Instance?._globalSoundsVolume ?? 1f;
        set => Set(m => m._globalSoundsVolume = value);
    }

    /// <summary>Factor on interface sounds.</summary>
    public static float GlobalUISoundsVolume
    {
        get => Instance?._globalUISoundsVolume ?? 1f;
        set => Set(m => m._globalUISoundsVolume = value);
    }

    /// <summary>A music name already playing is not started again.</summary>
    public static bool IgnoreDuplicateMusic
    {
        get => Instance?._ignoreDuplicateMusic ?? false;
        set => Set(m => m._ignoreDuplicateMusic = value);
    }

    /// <summary>A sound name already playing is not started again.</summary>
    public static bool IgnoreDuplicateSounds
    {
        get => Instance?._ignoreDuplicateSounds ?? false;
        set => Set(m => m._ignoreDuplicateSounds = value);
    }

    /// <summary>An interface sound name already playing is not started again.</summary>
    public static bool IgnoreDuplicateUISounds
    {
        get => Instance?._ignoreDuplicateUISounds ?? false;
        set => Set(m => m._ignoreDuplicateUISounds = value);
    }

    /// <summary>The finished audios kept for reuse.</summary>
    public static IReadOnlyList<Audio> PooledAudios => Instance?._audioPool.GetList().Select(i => i.Data).ToList() ?? [];

    /// <inheritdoc />
    public override void InitModule()
    {
        if (!_initialized)
        {
            _globalVolume = _globalMusicVolume = _globalSoundsVolume = _globalUISoundsVolume = 1f;
            _ignoreDuplicateMusic = _ignoreDuplicateSounds = _ignoreDuplicateUISounds = false;
            _initialized = true;
        }

        _audioRoot = new Node("AudioRoot");
        if (AssetLayer.CurrentStage is { } stage)
        {
            stage.KeepAlive(_audioRoot);
            stage.SceneLoaded += OnSceneLoaded;
        }

        EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(OnApplicationPauseMsg);
        EngineModuleCenter.AddMsgListener<ApplicationFocusMessage>(OnApplicationFocusMsg);
        Dispatcher.AddMsgListener<SoundLoadFinishMessage>(OnSoundLoadFinish);
        SoundSettings.ApplyStored();
        if (GameContext.Get<GameStateSteps>() is { } steps)
        {
            _gameSounds = new GameSounds(steps);
        }
    }

    /// <summary>Fades out the current music and plays <paramref name="audioName"/> as music (the node argument is not used).</summary>
    public static void PlayMusic(string audioName, float volume = 1f, bool loop = true, bool persist = false, float fadeInSeconds = 1f, float fadeOutSeconds = 1f, float currentMusicFadeOutSeconds = -1f, Node? sourceTransform = null)
    {
        LogModule.Debug($"play music{audioName}volume {volume}");
        PlayAudio(Audio.AudioType.Music, audioName, volume, loop, persist, fadeInSeconds, fadeOutSeconds, currentMusicFadeOutSeconds, null);
    }

    /// <summary>Plays <paramref name="audioName"/> as a sound.</summary>
    public static void PlaySound(string audioName, float volume = 1f, bool loop = false, Node? sourceTransform = null) =>
        PlayAudio(Audio.AudioType.Sound, audioName, volume, loop, false, 0f, 0f, -1f, sourceTransform);

    /// <summary>Plays an audio: reuses a pooled one of the same name, else (unless ignored as a duplicate) loads a new one.</summary>
    public static void PlayAudio(Audio.AudioType audioType, string audioName, float volume, bool loop, bool persist, float fadeInSeconds, float fadeOutSeconds, float currentMusicFadeOutSeconds, Node? sourceTransform)
    {
        if (Instance is not { } module)
        {
            return;
        }

        if (string.IsNullOrEmpty(audioName))
        {
            LogModule.Debug("Audio Name is null");
            return;
        }

        if (audioType == Audio.AudioType.Music)
        {
            StopAllAudioByType(Audio.AudioType.Music, currentMusicFadeOutSeconds);
        }

        var map = module.MapOf(audioType)!;
        // Searched with loops and moved as they are: a sound plays at every hour and many events.
        var pooled = Named(module._audioPool, audioName);
        if (pooled != null)
        {
            map.Add(pooled);
            module._audioPool.Remove(pooled.Key);
            pooled.Data.Play();
            return;
        }

        if (GetAudioTypeIgnoreDuplicateSetting(audioType) && Named(map, audioName) != null)
        {
            return;
        }

        var audio = new Audio(audioType, audioName, loop, persist, volume, fadeInSeconds, fadeOutSeconds, sourceTransform);
        CoroutineScript.Run(audio.LoadAudioAssetAndPlay());
    }

    private static MapItem<int, Audio>? Named(Map<int, Audio> map, string audioName)
    {
        var items = map.GetList();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Data.AudioName == audioName)
            {
                return items[i];
            }
        }

        return null;
    }

    /// <summary>Stops every audio of the category, fading out over <paramref name="fadeOutSeconds"/> when it is positive.</summary>
    public static void StopAllAudioByType(Audio.AudioType type, float fadeOutSeconds)
    {
        foreach (var item in GetAudioMapByType(type)?.GetList() ?? [])
        {
            if (fadeOutSeconds > 0)
            {
                item.Data.FadeOutSeconds = fadeOutSeconds;
            }

            item.Data.Stop();
        }
    }

    /// <summary>Pauses every audio of the three categories.</summary>
    public static void PauseAll() => Instance?.ForEachActive(a => a.Pause());

    /// <summary>Resumes every audio of the three categories.</summary>
    public static void ResumeAll() => Instance?.ForEachActive(a => a.Resume());

    /// <summary>The category's map of active audios; null for any other value.</summary>
    public static Map<int, Audio>? GetAudioMapByType(Audio.AudioType type) => Instance?.MapOf(type);

    /// <summary>The category's ignore-duplicates flag; false for any other value.</summary>
    public static bool GetAudioTypeIgnoreDuplicateSetting(Audio.AudioType type) => type switch
    {
        Audio.AudioType.Music => IgnoreDuplicateMusic,
        Audio.AudioType.Sound => IgnoreDuplicateSounds,
        Audio.AudioType.UISound => IgnoreDuplicateUISounds,
        _ => false,
    };

    /// <summary>The category's global volume.</summary>
    public static float GetCategoryVolume(Audio.AudioType type) => type switch
    {
        Audio.AudioType.Music => GlobalMusicVolume,
        Audio.AudioType.Sound => GlobalSoundsVolume,
        Audio.AudioType.UISound => GlobalUISoundsVolume,
        _ => 1f,
    };

    /// <inheritdoc />
    public override void Update()
    {
        if (!_initialized)
        {
            return;
        }

        var now = GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;
        var delta = _lastUpdateMilliseconds < 0 ? 0f : (now - _lastUpdateMilliseconds) / 1000f;
        _lastUpdateMilliseconds = now;
        UpdateMap(_musicAudio, delta);
        UpdateMap(_soundsAudio, delta);
        UpdateMap(_uiSoundsAudio, delta);
    }

    private static void Set(Action<SoundModule> change)
    {
        if (Instance is { } module)
        {
            change(module);
        }
    }

    private Map<int, Audio>? MapOf(Audio.AudioType type) => type switch
    {
        Audio.AudioType.Music => _musicAudio,
        Audio.AudioType.Sound => _soundsAudio,
        Audio.AudioType.UISound => _uiSoundsAudio,
        _ => null,
    };

    private void ForEachActive(Action<Audio> action)
    {
        foreach (var map in new[] { _musicAudio, _soundsAudio, _uiSoundsAudio })
        {
            foreach (var item in map.GetList().ToArray())
            {
                action(item.Data);
            }
        }
    }

    private void UpdateMap(Map<int, Audio> map, float delta)
    {
        // Finished audio leaves the map while it is walked; the copy is reused so a frame allocates nothing.
        _updating.Clear();
        _updating.AddRange(map.GetList());
        foreach (var item in _updating)
        {
            var audio = item.Data;
            audio.Update(delta);
            if (!audio.IsPlaying && !audio.Paused)
            {
                // Only audio that is not paused gets here: the line is always the same.
                LogModule.Warning("finish play or break play, isPlaying False is paused False");
                audio.DisableSource();
                _audioPool.Add(item);
                map.Remove(item.Key);
            }
        }
    }

    private void OnSoundLoadFinish(SoundLoadFinishMessage msg)
    {
        if (msg.Audio is { } audio)
        {
            MapOf(audio.Type)?.Add(audio.AudioId, audio);
        }
    }

    private void OnApplicationPauseMsg(ApplicationPauseMessage msg)
    {
        if (msg.PauseStatus)
        {
            LogModule.Warning("application pause, pause audio");
            PauseAll();
        }
        else
        {
            LogModule.Warning("application resume, resume audio");
            ResumeAll();
        }
    }

    private void OnApplicationFocusMsg(ApplicationFocusMessage msg)
    {
    }

    private void OnSceneLoaded()
    {
        var removed = new List<Audio>();
        foreach (var map in new[] { _musicAudio, _soundsAudio, _uiSoundsAudio })
        {
            foreach (var item in map.GetList().ToArray())
            {
                if (!item.Data.Persist && item.Data.Activated)
                {
                    item.Data.DestroySource();
                    map.Remove(item.Key);
                    removed.Add(item.Data);
                }
            }
        }

        foreach (var audio in removed)
        {
            _audioPool.Remove(audio.AudioId);
        }
    }
}
