namespace FirmFloor.Game.Platform.Bridge;

/// <summary>What the native "more games" page reports.</summary>
public enum MoreGameEvent
{
    /// <summary>The page was shown.</summary>
    Show = 0,

    /// <summary>The page was closed.</summary>
    Close = 1,

    /// <summary>A game was picked on the page.</summary>
    Selected = 2,
}
