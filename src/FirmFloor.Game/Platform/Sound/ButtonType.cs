namespace FirmFloor.Game.Platform.Sound;

/// <summary>Which sound a <see cref="ButtonSoundEffect"/> plays.</summary>
public enum ButtonType
{
    /// <summary>The 2D player's "Common:button", while effects are on.</summary>
    Nomal = 0,

    /// <summary>The sound module's "ButtonClick".</summary>
    Click = 1,

    /// <summary>No sound.</summary>
    Silent = 2,
}
