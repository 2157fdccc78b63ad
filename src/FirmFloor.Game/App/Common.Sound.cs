using FirmFloor.Game.Platform.Sound;
using FirmFloor.Game.Sound;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.App;

/// <summary>The sound-effect functions: effects of the built-in table played through the 2D player, with mutual exclusion.</summary>
public static partial class Common
{
    /// <summary>The folder of effect clips.</summary>
    public const string s_default_audio_path = "Audio/";

    /// <summary>The localized folder of effect clips ("Audio/English/"), fixed at the first effect.</summary>
    public static string? s_localization_audio_path => GameContext.Get<EffectState>()?.LocalizedPath;

    /// <summary>Plays the effect of <paramref name="key"/> from the table; its id, or −1.</summary>
    public static int PlaySoundEffect(string key)
    {
        if (!Voice.GetVoice())
        {
            return -1;
        }

        var row = SoundTemplate.Tem(key);
        if (row == null)
        {
            LogModule.Warning("not found SoundEffect key:" + key);
            return -1;
        }

        return PlaySoundEffect(key, row.Delay, row.IsLoop, row.Volume, false, row);
    }

    /// <summary>Plays an effect (once without an id when <paramref name="bOneShot"/>); its id, or −1.</summary>
    public static int PlaySoundEffect(string key, float delay, bool isLoop, float volume, bool bOneShot, SoundTemplate? template)
    {
        if (!Voice.GetVoice())
        {
            return -1;
        }

        template ??= SoundTemplate.Tem(key);
        if (template == null)
        {
            LogModule.Warning("not found SoundEffect key:" + key);
            return -1;
        }

        var names = template.Name.Split(':');
        // A single name draws nothing, so a click never moves the game's random sequence.
        var name = names.Length == 1 ? names[0] : names[GameContext.Current?.Random.Range(0, names.Length) ?? 0];
        if (name.Length == 0)
        {
            LogModule.Warning("没有指定的音效资源-播放失败:" + key);
            return -1;
        }

        if (template.MutexSoundID.Length > 0 && template.MutexSoundID.Split(',').Any(IsPlaySoundEffect))
        {
            LogModule.Debug("播放声音失败[被互斥掉了!]: " + key);
            return -1;
        }

        foreach (var other in template.MutexAndStopSoundID.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            StopSoundEffect(other);
        }

        var localized = LocalizedPath() + name;
        var fallback = s_default_audio_path + name;
        var clip = SoundClips.Load(localized, out _) ?? SoundClips.Load(fallback, out _);
        if (clip == null)
        {
            LogModule.Warning($"未找到  Audio Clip :{localized} 和 {fallback}");
            return -1;
        }

        var info = new SoundBaseInfo { Key = name, Name = name, Volume = volume };
        if (bOneShot)
        {
            OVSound2D.PlayEffectOneShot(clip, info);
            return -1;
        }

        info.IsLoop = isLoop;
        info.Delay = delay;
        var id = OVSound2D.PlayEffect(clip, info);
        if (id != -1 && State() is { } state)
        {
            state.SoundIds[key] = id;
        }

        return id;
    }

    /// <summary>True while the last effect started for <paramref name="key"/> plays.</summary>
    public static bool IsPlaySoundEffect(string key) =>
        State()?.SoundIds.TryGetValue(key, out var id) == true && OVSound2D.IsPlaying(id);

    /// <summary>True while effect <paramref name="id"/> plays.</summary>
    public static bool IsPlaySoundEffect(int id) => OVSound2D.IsPlaying(id);

    /// <summary>Stops the last effect started for <paramref name="key"/>.</summary>
    public static void StopSoundEffect(string key)
    {
        if (State()?.SoundIds.TryGetValue(key, out var id) == true)
        {
            StopSoundEffect(id);
        }
    }

    /// <summary>Stops effect <paramref name="id"/>, fading it out.</summary>
    public static void StopSoundEffect(int id) => OVSound2D.StopEffect(id, false);

    private static string LocalizedPath()
    {
        var state = State();
        if (state == null)
        {
            return s_default_audio_path;
        }

        return state.LocalizedPath ??= s_default_audio_path + (SettingAsset.Current?.Language.ToString() ?? "English") + "/";
    }

    private static EffectState? State()
    {
        var context = GameContext.Current;
        if (context == null)
        {
            return null;
        }

        if (context.Find<EffectState>() is not { } state)
        {
            state = new EffectState();
            context.SetInstance(state);
        }

        return state;
    }

    private sealed class EffectState
    {
        public Dictionary<string, int> SoundIds { get; } = new(StringComparer.Ordinal);

        public string? LocalizedPath { get; set; }
    }
}
