namespace FirmFloor.Game.App;

/// <summary>
/// Where the display language lives: the build settings asset takes this role when it is part of the game.
/// Values are system-language names ("English", "Chinese", "ChineseTraditional", "French", ...).
/// </summary>
public interface ILanguageSetting
{
    /// <summary>The display language; written at start-up, not saved anywhere.</summary>
    string Language { get; set; }
}
