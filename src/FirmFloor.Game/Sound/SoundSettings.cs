using FirmFloor.Game.Platform.Sound;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Sound;

/// <summary>
/// The player's sound settings: the music volume (stored as "GameSetting_musicVolume", 0 … 100) and the effects
/// switch (the 2D player's "GameSetting_voice", "1" on). Each change acts at once and is saved.
/// </summary>
public static class SoundSettings
{
    /// <summary>Stored preference of the music volume in percent.</summary>
    public const string MusicVolumeKey = "GameSetting_musicVolume";

    /// <summary>The music volume, 0 … 1.</summary>
    public static float MusicVolume => Math.Clamp(PlayerPrefs.GetInt(MusicVolumeKey, 100), 0, 100) / 100f;

    /// <summary>True while sound effects play.</summary>
    public static bool EffectsOn => Voice.GetVoice();

    /// <summary>Sets and stores the music volume (0 … 1); the music follows at once.</summary>
    public static void SetMusicVolume(float volume)
    {
        var percent = (int)Math.Round(Math.Clamp(volume, 0f, 1f) * 100);
        PlayerPrefs.SetInt(MusicVolumeKey, percent);
        PlayerPrefs.Save();
        SoundModule.GlobalMusicVolume = percent / 100f;
    }

    /// <summary>Switches sound effects on or off and stores it; effects already playing stop when switched off.</summary>
    public static void SetEffectsOn(bool on)
    {
        PlayerPrefs.SetString(Voice.VoiceKey, on ? "1" : "0");
        PlayerPrefs.Save();
        ApplyEffects(on);
        if (!on)
        {
            OVSound2D.StopAllEffect(true);
        }
    }

    /// <summary>Applies the stored settings (the sound module calls it when it starts).</summary>
    public static void ApplyStored()
    {
        SoundModule.GlobalMusicVolume = MusicVolume;
        ApplyEffects(EffectsOn);
    }

    // The switch covers the module's sounds and interface sounds as well as the 2D player's effects.
    private static void ApplyEffects(bool on)
    {
        SoundModule.GlobalSoundsVolume = on ? 1f : 0f;
        SoundModule.GlobalUISoundsVolume = on ? 1f : 0f;
    }
}
