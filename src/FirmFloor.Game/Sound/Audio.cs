using System.Collections;
using FirmFloor.Engine.Audio;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.Sound;

/// <summary>
/// One playing or playable sound of the sound module: its clip, its category, and a volume that fades towards its
/// target each frame. A finished audio goes to the module's pool and is played again for the same name.
/// </summary>
public sealed class Audio
{
    private static int _nextAudioId;

    private readonly bool _loop;
    private readonly float _initTargetVolume;
    private IAudioClip? _clip;
    private float _targetVolume;
    private float _tempFadeSeconds = -1f;
    private float _fadeInterpolater;
    private float _onFadeStartVolume;

    /// <summary>A new audio (not yet loaded); <paramref name="sourceTransform"/> null uses the audio root.</summary>
    public Audio(AudioType audioType, string audioName, bool loop, bool persist, float volume, float fadeInValue, float fadeOutValue, Node? sourceTransform)
    {
        AudioId = Interlocked.Increment(ref _nextAudioId) - 1;
        AudioName = audioName;
        Type = audioType;
        _loop = loop;
        Persist = persist;
        _targetVolume = volume;
        _initTargetVolume = volume;
        FadeInSeconds = fadeInValue;
        FadeOutSeconds = fadeOutValue;
        AudioRootTransform = sourceTransform ?? SoundModule.AudioRoot;
        LogModule.Debug($"新Audio对象 {audioName}");
    }

    /// <summary>The audio categories, each with its own global volume.</summary>
    public enum AudioType
    {
        /// <summary>Background music.</summary>
        Music = 0,

        /// <summary>Sound effects.</summary>
        Sound = 1,

        /// <summary>Interface sounds.</summary>
        UISound = 2,
    }

    /// <summary>Identity in the module's maps.</summary>
    public int AudioId { get; }

    /// <summary>The clip's address.</summary>
    public string AudioName { get; }

    /// <summary>The category.</summary>
    public AudioType Type { get; }

    /// <summary>The source is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Paused by <see cref="Pause"/>.</summary>
    public bool Paused { get; private set; }

    /// <summary>Fading out towards a stop.</summary>
    public bool Stopping { get; private set; }

    /// <summary>Set by the first update with a source and a clip.</summary>
    public bool Activated { get; private set; }

    /// <summary>The current volume before the category and global factors.</summary>
    public float Volume { get; private set; }

    /// <summary>The voice, created on first play.</summary>
    public IAudioSource? AudioSource { get; private set; }

    /// <summary>Survives scene loads.</summary>
    public bool Persist { get; }

    /// <summary>Fade-in length in seconds.</summary>
    public float FadeInSeconds { get; set; }

    /// <summary>Fade-out length in seconds.</summary>
    public float FadeOutSeconds { get; set; }

    /// <summary>The node that carries the voice.</summary>
    public Node? AudioRootTransform { get; }

    /// <summary>The loaded clip.</summary>
    public IAudioClip? Clip => _clip;

    /// <summary>Loads the clip by address (a later frame), plays it and announces it on the sound module.</summary>
    public IEnumerator LoadAudioAssetAndPlay()
    {
        yield return null;
        var clip = SoundClips.Load(AudioAssetLoadDefine.AudioFolder + AudioName, out _);
        if (clip == null)
        {
            LogModule.Error((AudioAssetLoadDefine.LoadType == EnumAssetLoadType.Resource ? "Resource does not exist exception, path :" : "Addressable does not exist exception, path :") + AudioName);
            yield break;
        }

        LogModule.Debug("load audio succeeded");
        _clip = clip;
        Play(_initTargetVolume);
        SoundModule.DispatchMsg(GameMessagePool.Get<SoundLoadFinishMessage>()?.Assemble(this));
        LogModule.Debug($"Clip is {clip.Name} after release");
    }

    /// <summary>Plays again at the first volume asked for.</summary>
    public void Play() => Play(_initTargetVolume);

    /// <summary>Starts the source and fades from the current volume to <paramref name="volume"/>.</summary>
    public void Play(float volume)
    {
        LogModule.Debug($"开始播放,音量是 {volume} 音频名字是 {_clip?.Name ?? ""}");
        if (AudioSource == null)
        {
            CreateAudioSource();
        }

        AudioSource?.Play();
        IsPlaying = true;
        _fadeInterpolater = 0;
        _onFadeStartVolume = Volume;
        _targetVolume = volume;
    }

    /// <summary>Fades out over <see cref="FadeOutSeconds"/>, then stops.</summary>
    public void Stop()
    {
        _targetVolume = 0;
        Stopping = true;
        _fadeInterpolater = 0;
        _onFadeStartVolume = Volume;
    }

    /// <summary>Holds the source.</summary>
    public void Pause()
    {
        AudioSource?.Pause();
        Paused = true;
    }

    /// <summary>Continues the source.</summary>
    public void Resume()
    {
        AudioSource?.UnPause();
        Paused = false;
    }

    /// <summary>Moves the fade on by the frame's unscaled time and sets the voice's heard volume.</summary>
    public void Update(float unscaledDeltaSeconds)
    {
        if (AudioSource == null)
        {
            LogModule.Debug("AudioSource is null");
            return;
        }

        if (_clip == null)
        {
            LogModule.Debug("Audio Clip is null");
            return;
        }

        Activated = true;
        if (Math.Abs(Volume - _targetVolume) > 0.01f)
        {
            _fadeInterpolater += unscaledDeltaSeconds;
            var length = _tempFadeSeconds != -1f ? _tempFadeSeconds : Volume > _targetVolume ? FadeOutSeconds : FadeInSeconds;
            var t = length <= 0 ? 1f : Math.Clamp(_fadeInterpolater / length, 0f, 1f);
            Volume = _onFadeStartVolume + ((_targetVolume - _onFadeStartVolume) * t);
            // A fade that ends inside the dead band lands on its target, so a fade-out always reaches 0 and stops.
            if (Math.Abs(Volume - _targetVolume) <= 0.01f)
            {
                Volume = _targetVolume;
            }
        }
        else if (_tempFadeSeconds != -1f)
        {
            _tempFadeSeconds = -1f;
        }

        AudioSource.Volume = Volume * SoundModule.GetCategoryVolume(Type) * SoundModule.GlobalVolume;
        if (Volume == 0 && Stopping)
        {
            AudioSource.Stop();
            Stopping = false;
            IsPlaying = false;
            Paused = false;
        }

        IsPlaying = AudioSource.IsPlaying;
    }

    /// <summary>Stops the voice for the pool (the source stays for a later play).</summary>
    internal void DisableSource() => AudioSource?.Stop();

    /// <summary>Frees the voice (scene clean-up).</summary>
    internal void DestroySource()
    {
        AudioSource?.Dispose();
        AudioSource = null;
    }

    private void CreateAudioSource()
    {
        var source = SoundClips.Device?.CreateSource();
        if (source == null)
        {
            return;
        }

        LogModule.Debug($"audio clip {_clip?.Name ?? ""}");
        source.Clip = _clip;
        source.Loop = _loop;
        source.Volume = Volume;
        AudioSource = source;
    }
}
