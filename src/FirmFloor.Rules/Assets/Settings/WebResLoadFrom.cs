namespace FirmFloor.Rules.Assets.Settings;

/// <summary>Where downloaded content packages come from.</summary>
public enum WebResLoadFrom
{
    /// <summary>The application's own data folder.</summary>
    LocalStreamingData = 0,

    /// <summary>A server on the local network.</summary>
    LocalServer = 1,

    /// <summary>The content-delivery network.</summary>
    CDNServer = 2,
}
