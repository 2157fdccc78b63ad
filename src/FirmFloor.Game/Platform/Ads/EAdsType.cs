namespace FirmFloor.Game.Platform.Ads;

/// <summary>Ad kinds; their names are the analytics event names.</summary>
public enum EAdsType
{
    /// <summary>Full-screen ad between moments of play.</summary>
    interstitial = 0,

    /// <summary>Ad watched for a reward.</summary>
    rewardedVideo = 1,

    /// <summary>Strip along the screen edge.</summary>
    banner = 2,

    /// <summary>Native feed ad.</summary>
    native = 3,

    /// <summary>Cross promotion.</summary>
    showCross = 4,
}
