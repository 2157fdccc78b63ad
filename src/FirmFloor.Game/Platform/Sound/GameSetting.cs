using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Platform.Sound;

/// <summary>The game's settings kept among the stored preferences.</summary>
public static class GameSetting
{
    /// <summary>The stored text under <paramref name="name"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetConfig(string name, string defaultValue) => PlayerPrefs.GetString(name, defaultValue);
}
