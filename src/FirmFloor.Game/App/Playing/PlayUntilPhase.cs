namespace FirmFloor.Game.App.Playing;

/// <summary>Where a <see cref="PlayUntil"/> run is.</summary>
public enum PlayUntilPhase
{
    /// <summary>The game is loading.</summary>
    Loading = 0,

    /// <summary>The game is being played towards the target, days and settlements included.</summary>
    Playing = 1,

    /// <summary>The target is reached and the asked-for screen is opening.</summary>
    OpeningScreen = 2,

    /// <summary>A few normal frames so animations and bubbles settle.</summary>
    Settling = 3,

    /// <summary>The game shows the target; nothing more is done.</summary>
    Reached = 4,

    /// <summary>The target cannot be reached; <see cref="PlayUntil.Failure"/> says why.</summary>
    Failed = 5,
}
