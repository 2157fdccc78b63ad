namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>What to fetch and where to put it.</summary>
/// <param name="assetBundleInfo">The package entry.</param>
/// <param name="savePath">The local file.</param>
/// <param name="url">The source address.</param>
public sealed record RequestInfo(AssetBundleInfo assetBundleInfo, string savePath, string url);
