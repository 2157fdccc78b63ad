namespace FirmFloor.Game.Platform.Sound;

/// <summary>The player's switch for sound effects.</summary>
public static class Voice
{
    /// <summary>The stored preference: "1" plays effects.</summary>
    public const string VoiceKey = "GameSetting_voice";

    /// <summary>The background music key of the 2D player.</summary>
    public const string BgMusicName = "BGM:bg";

    /// <summary>True when the stored switch is "1" (the default).</summary>
    public static bool GetVoice() => GameSetting.GetConfig(VoiceKey, "1") == "1";
}
