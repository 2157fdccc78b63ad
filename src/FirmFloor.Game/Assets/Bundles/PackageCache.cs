namespace FirmFloor.Game.Assets.Bundles;

/// <summary>The loaded packages of one game, by name and by hash code.</summary>
public sealed class PackageCache
{
    /// <summary>Package name → package.</summary>
    public Dictionary<string, LoadedPackage> ByName { get; } = new(StringComparer.Ordinal);

    /// <summary>Hash code → package.</summary>
    public Dictionary<int, LoadedPackage> ByHash { get; } = [];
}
