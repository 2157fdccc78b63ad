using FirmFloor.Game.Assets.Bundles.Downloads;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>
/// The package library of one game: launched on first access (clear, manifest, initial copy), then it loads assets
/// from packages with their dependencies and drives the download queue every frame. A library that is not ready
/// answers every load with nothing.
/// </summary>
public sealed partial class AssetBundleManager
{
    private ResourcesManifest? _manifest;

    private AssetBundleManager()
    {
    }

    /// <summary>The manager of the current game, launching it on first access; null without a game.</summary>
    public static AssetBundleManager? Instance
    {
        get
        {
            var context = GameContext.Current;
            if (context == null)
            {
                return null;
            }

            if (context.Find<AssetBundleManager>() is { } manager)
            {
                return manager;
            }

            manager = new AssetBundleManager();
            context.SetInstance(manager);
            manager.Launch();
            return manager;
        }
    }

    /// <summary>The manager of the current game if it exists, without launching one.</summary>
    public static AssetBundleManager? Current => GameContext.Get<AssetBundleManager>();

    /// <summary>The hooks the host sets.</summary>
    public AssetBundleDelegates Delegates { get; } = new();

    /// <summary>True once the launch ended without a recorded error.</summary>
    public bool isReady { get; private set; }

    /// <summary>Never set by the library itself.</summary>
    public bool isFailed { get; set; }

    /// <summary>True while launching.</summary>
    public bool isLaunching { get; private set; }

    /// <summary>The last error that stops the library.</summary>
    public ErrorCode RecordedError { get; set; }

    /// <summary>The loaded packages.</summary>
    public PackageCache Packages { get; } = new();

    /// <summary>The download queue.</summary>
    public DownloadQueue Downloads { get; } = new();

    /// <summary>The frame's start time and the queue's driver.</summary>
    public Updater Updater { get; } = new();

    /// <summary>The manager's manifest; a copy of the shared one when it has none of its own yet.</summary>
    public ResourcesManifest? Manifest
    {
        get => _manifest ??= GameContext.Get<ResourcesManifest>();
        private set => _manifest = value;
    }

    /// <summary>The local folder of this game's packages, with a final separator.</summary>
    public static string ResRoot => Path.Combine(Utils.LOCAL_RES_PATH, Utils.GameFolder) + Path.DirectorySeparatorChar;

    /// <summary>Refreshes the frame start and the download queue; call once per frame.</summary>
    public void Update() => Updater.Update(Downloads);

    /// <summary>True when ready, or when flagged failed.</summary>
    public bool WaitForLaunch() => isReady || isFailed;

    /// <summary>The packages holding <paramref name="asset"/> and the matched path; (null, null) without a manifest.</summary>
    public (List<AssetBundleInfo>? Infos, string? Path) FindAllAssetBundleNameByAsset(string asset)
    {
        if (Manifest == null)
        {
            LogModule.Error($"ResourceManifest is null, can not load {asset}");
            return (null, null);
        }

        return Manifest.GetAllAssetBundleInfo(asset);
    }

    /// <summary>Loads an asset from the first package that holds it and loads; null when not ready or none does.</summary>
    public LoadedAsset? LoadAsset(string assetPath, bool logError)
    {
        if (!isReady)
        {
            return null;
        }

        var (infos, path) = FindAllAssetBundleNameByAsset(assetPath.ToLowerInvariant());
        foreach (var info in infos ?? [])
        {
            if (LoadAssetBundleAndDependencies(info, logError) is { } package)
            {
                return package.LoadAsset(path!);
            }
        }

        return null;
    }

    /// <summary>
    /// Loads a package after its dependencies (each held by it while it is open). A valid dependency that does not load
    /// fails the whole load; a missing disabled-variant one is skipped.
    /// </summary>
    public LoadedPackage? LoadAssetBundleAndDependencies(AssetBundleInfo? info, bool logError)
    {
        if (info == null || info.assetBundleName.Length == 0)
        {
            LogModule.Error("assetbundlename is null!");
            return null;
        }

        var loaded = new List<LoadedPackage>();
        foreach (var dependency in Manifest?.GetAllDependencyInfos(info) ?? [])
        {
            var package = AssetBundleHelper.LoadAssetBundle(dependency);
            if (package != null)
            {
                loaded.Add(package);
            }
            else if (Manifest!.CheckValid(dependency))
            {
                if (logError)
                {
                    LogModule.Error(info.assetBundleName + "'s Dependency AssetBundle can't find. Name is " + dependency + "!");
                }

                return null;
            }
        }

        var main = AssetBundleHelper.LoadAssetBundle(info);
        foreach (var dependency in loaded)
        {
            main?.HoldDependency(dependency);
        }

        return main;
    }

    /// <summary>Loads an asset, or starts downloading its packages in the background and answers null.</summary>
    public LoadedAsset? TryLoadAsset(string asset)
    {
        var (infos, path) = FindAllAssetBundleNameByAsset(asset.ToLowerInvariant());
        if (infos == null || infos.Count == 0)
        {
            return null;
        }

        foreach (var info in infos)
        {
            if (LoadAssetBundleAndDependencies(info, true) is { } package)
            {
                return package.LoadAsset(path!);
            }
        }

        CoroutineScript.Run(AssetBundleDownloadHelper.PreloadGivenAssetBundlesCoroutine(infos, null, null, null, false));
        return null;
    }

    /// <summary>True when the scene's package exists and loads with its dependencies.</summary>
    public bool CheckIsSceneReady(string sceneName, List<string>? extraDeps)
    {
        var scene = Manifest?.GetSceneInfoBySceneName(sceneName);
        scene?.SetExtraDependencies(extraDeps);
        var info = Manifest?.FindAssetBundleByScene(scene);
        return info != null && info.assetBundleName.Length > 0 && LoadAssetBundleAndDependencies(info, false) != null;
    }
}
