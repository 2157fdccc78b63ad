namespace FirmFloor.Game.Platform.Ads;

/// <summary>Placements of interstitials; the game has none of its own, so the default 0 is used.</summary>
public enum EInterstitialType
{
    /// <summary>No particular placement.</summary>
    None = 0,
}
