namespace FirmFloor.Game.Assets.Bundles;

/// <summary>Hooks the host application sets on the library.</summary>
public sealed class AssetBundleDelegates
{
    /// <summary>Asks the player whether to retry after a failed load; the answer callback takes true for "retry".</summary>
    public Action<Action<bool>>? OnClickRetry { get; set; }

    /// <summary>Receives (bytes, url, file name) of a package downloaded for the outside cache.</summary>
    public Action<byte[], string, string>? OnDownloadedAssetBundle { get; set; }

    /// <summary>Whether a preloaded package should stay cached locally (released after the preload when true).</summary>
    public Func<string, bool>? IsAssetBundleShouldBeCached { get; set; }
}
