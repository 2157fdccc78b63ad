namespace FirmFloor.Game.Platform.Analytics;

/// <summary>Why an ad did not play; the names are sent as text.</summary>
public enum AdsFailReason
{
    /// <summary>It played.</summary>
    None = 0,

    /// <summary>No network.</summary>
    NetworkNotReachable = 1,

    /// <summary>Nothing loaded.</summary>
    NotReady = 2,

    /// <summary>The player closed it early.</summary>
    UserCancel = 3,

    /// <summary>It took too long.</summary>
    Timeout = 4,

    /// <summary>Too soon after the last one.</summary>
    Cooldown = 5,
}
