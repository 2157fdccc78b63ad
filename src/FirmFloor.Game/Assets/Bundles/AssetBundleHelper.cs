using FirmFloor.Engine.Assets.Packages;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>Opens packages from the local folder (copying a shipped one there first when it is missing) and caches them.</summary>
public static class AssetBundleHelper
{
    private static PackageCache? Cache => AssetBundleManager.Current?.Packages;

    /// <summary>The cached package of <paramref name="info"/>, else the one opened from its local file; null when neither.</summary>
    public static LoadedPackage? LoadAssetBundle(AssetBundleInfo? info, string? assetName = null)
    {
        if (info == null || info.assetBundleName.Length == 0 || AssetBundleManager.Current?.Manifest == null)
        {
            return null;
        }

        if (GetCachedAssetBundle(info, assetName) is { } cached)
        {
            return cached;
        }

        var file = Utils.GetFileFullName(info.fileName);
        if (file == null)
        {
            return null;
        }

        if (!File.Exists(file))
        {
            Utils.StartCopyInitialFile(info.fileName);
        }

        return CreateFromFile(info, file);
    }

    /// <summary>The cached package, else the one opened from its local file (no copy from the shipped folder).</summary>
    public static LoadedPackage? GetFromCacheOrFromFile(AssetBundleInfo info)
    {
        var file = Utils.GetFileFullName(info.fileName);
        return GetCachedAssetBundle(info, null) ?? (file == null ? null : CreateFromFile(info, file));
    }

    /// <summary>
    /// Opens a package file: none when it is missing or shorter than the manifest says; a longer one is used after an
    /// error line. The opened package is cached under its name.
    /// </summary>
    public static LoadedPackage? CreateFromFile(AssetBundleInfo info, string file)
    {
        long length;
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }

            length = new FileInfo(file).Length;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (length < info.size)
        {
            return null;
        }

        if (length > info.size)
        {
            Logger.LogError(ErrorCode.NotDefined, "Download size larger than should be! : " + info.assetBundleName);
        }

        var content = ContentPackage.OpenFile(file, out var error);
        if (content == null)
        {
            Logger.LogError(ErrorCode.NotDefined, error);
            return null;
        }

        var package = new LoadedPackage(info.assetBundleName, content);
        CacheAssetBundle(package, info.assetBundleName);
        return package;
    }

    /// <summary>A cached package, else one opened from memory after checking the bytes against the manifest's checksum.</summary>
    public static LoadedPackage? CreateFromMemory(AssetBundleInfo info, byte[] bytes)
    {
        if (GetCachedAssetBundle(info, null) is { } cached)
        {
            return cached;
        }

        var content = ContentPackage.OpenMemory(bytes, info.crc, out var error);
        if (content == null)
        {
            Logger.LogError(ErrorCode.NotDefined, $"{info.assetBundleName}: {error}");
            return null;
        }

        var package = new LoadedPackage(info.assetBundleName, content);
        CacheAssetBundle(package, info.assetBundleName);
        return package;
    }

    /// <summary>The cached package by hash code, then by name, then (with an asset name) any cached package holding that asset.</summary>
    public static LoadedPackage? GetCachedAssetBundle(AssetBundleInfo info, string? assetName)
    {
        var cache = Cache;
        if (cache == null)
        {
            return null;
        }

        if (info.hashCode != 0 && cache.ByHash.TryGetValue(info.hashCode, out var byHash))
        {
            if (!byHash.IsUnloadRequested)
            {
                return byHash;
            }

            cache.ByHash.Remove(info.hashCode);
        }

        if (cache.ByName.TryGetValue(info.assetBundleName, out var byName))
        {
            var hash = byName.GetHashCode();
            cache.ByHash[hash] = byName;
            info.hashCode = hash;
            return byName;
        }

        return string.IsNullOrEmpty(assetName) ? null : cache.ByName.Values.FirstOrDefault(p => p.Contains(assetName));
    }

    /// <summary>Caches a package under a name.</summary>
    public static void CacheAssetBundle(LoadedPackage package, string name)
    {
        if (Cache is { } cache)
        {
            package.Name = name;
            cache.ByName[name] = package;
        }
    }

    /// <summary>
    /// Drops the package from the caches and unloads it: with <paramref name="unloadAllAssets"/> the assets taken from
    /// it are released at once, otherwise it stays open until the last one is released.
    /// </summary>
    public static void DisposeAssetBundle(LoadedPackage? package, bool unloadAllAssets)
    {
        if (package == null)
        {
            return;
        }

        if (Cache is { } cache)
        {
            cache.ByName.Remove(package.Name);
            foreach (var hash in cache.ByHash.Where(pair => pair.Value == package).Select(pair => pair.Key).ToList())
            {
                cache.ByHash.Remove(hash);
            }
        }

        if (AssetBundleManager.Current?.Manifest?.GetAssetBundleInfo(package.Name) is { } info)
        {
            info.hashCode = 0;
        }

        package.Unload(unloadAllAssets);
    }
}
