using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>
/// Loads assets by path: from the content packages when the settings ask for packages and the library is ready,
/// else from the built-in resources (the content folder). Loaded assets are cached until released.
/// </summary>
public static class ResourcesManager
{
    /// <summary>The package base path: the manifest's, lower case, "/"-separated, ending in "/".</summary>
    public static string BASE_PATH
    {
        get
        {
            var raw = (AssetBundleManager.Instance?.Manifest?.assetBundleLocateBasePath ?? "").ToLowerInvariant().Replace('\\', '/');
            while (raw.Contains("//", StringComparison.Ordinal))
            {
                raw = raw.Replace("//", "/", StringComparison.Ordinal);
            }

            if (!raw.StartsWith("assets", StringComparison.Ordinal))
            {
                LogModule.Error("根路径设置错误，资源不能加载！：" + raw);
            }

            return raw.EndsWith('/') ? raw : raw + "/";
        }
    }

    private static Dictionary<string, LoadedAsset?>? Cache =>
        GameContext.Current is { } context ? context.Find<ResourceCache>()?.Objects ?? NewCache(context) : null;

    /// <summary>The asset at <paramref name="asset"/>, from a package or the built-in resources; null when neither has it.</summary>
    public static LoadedAsset? Load(string asset, bool logError = true)
    {
        var cache = Cache;
        if (cache != null && cache.TryGetValue(asset, out var cached))
        {
            if (cached is { IsReleased: false } || cached == null)
            {
                return cached;
            }

            cache.Remove(asset);
        }

        var p = asset.ToLowerInvariant();
        var usePackages = SettingAsset.Current?.isLoadFromAssetBundle == true;
        var manager = usePackages ? AssetBundleManager.Instance : null;
        var manifest = manager?.Manifest;
        if (manager is { isReady: true } && manifest != null && !manifest.resourcesAssetHash.Contains(p))
        {
            var basePath = BASE_PATH;
            var fromPackage = manager.LoadAsset(p.Contains(basePath, StringComparison.Ordinal) ? p : basePath + p, logError);
            if (fromPackage != null)
            {
                cache?.Add(asset, fromPackage);
                return fromPackage;
            }
        }

        var builtIn = LoadBuiltIn(p);
        if (builtIn == null && usePackages)
        {
            return null;
        }

        cache?.Add(asset, builtIn);
        return builtIn;
    }

    /// <summary>The built-in resource, else (with packages on and a ready library) the package asset, starting a download when missing.</summary>
    public static LoadedAsset? TryLoad(string asset)
    {
        var p = asset.ToLowerInvariant();
        if (LoadBuiltIn(p) is { } builtIn)
        {
            return builtIn;
        }

        if (SettingAsset.Current?.isLoadFromAssetBundle != true || AssetBundleManager.Instance is not { isReady: true } manager)
        {
            return null;
        }

        return manager.TryLoadAsset(BASE_PATH + p);
    }

    private static LoadedAsset? LoadBuiltIn(string path)
    {
        var data = AssetLayer.Instance?.Catalog.LoadAudioData(path, out _);
        return data == null ? null : new LoadedAsset(path, data);
    }

    private static Dictionary<string, LoadedAsset?> NewCache(GameContext context)
    {
        var cache = new ResourceCache();
        context.SetInstance(cache);
        return cache.Objects;
    }

    private sealed class ResourceCache
    {
        public Dictionary<string, LoadedAsset?> Objects { get; } = new(StringComparer.Ordinal);
    }
}
