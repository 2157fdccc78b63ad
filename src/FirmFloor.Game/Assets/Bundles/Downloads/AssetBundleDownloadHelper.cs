using System.Collections;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>
/// Routines that fetch packages into the local folder: one package (retried), a list with aggregated progress, a
/// package after its dependencies, and a scene's packages. Packages are fetched from the settings' base address.
/// </summary>
public static class AssetBundleDownloadHelper
{
    /// <summary>Retries of a failed single package (three attempts in all).</summary>
    public const int Retries = 2;

    /// <summary>The address a package file is fetched from: the settings' base address and the file name.</summary>
    public static string UrlOf(AssetBundleInfo info) => (SettingAsset.Current?.GetBaseUrl() ?? "") + info.fileName;

    /// <summary>
    /// Opens the package from the cache or its local file, else downloads it (retrying) and opens it;
    /// <paramref name="onError"/> hears why when that fails.
    /// </summary>
    public static IEnumerator PreloadAssetBundleCoroutine(AssetBundleInfo info, string pathOrUrl, Action<LoadedPackage?>? onSucceed, Action<AssetBundleInfo, float>? progressAction, Action<string>? onError, int retry)
    {
        var settings = SettingAsset.Current;
        if (settings?.IsDownloadEnabled != true && AssetBundleHelper.GetFromCacheOrFromFile(info) == null)
        {
            onError?.Invoke("NetworkReachability.NotReachable : " + info);
            yield break;
        }

        if (AssetBundleHelper.GetFromCacheOrFromFile(info) is { } local)
        {
            progressAction?.Invoke(info, 1);
            onSucceed?.Invoke(local);
            yield break;
        }

        var savePath = Utils.GetFileFullName(info.fileName);
        var queue = AssetBundleManager.Current?.Downloads;
        if (savePath == null || queue == null)
        {
            onError?.Invoke("Refused package name: " + info);
            yield break;
        }

        var downloader = queue.DownloadAsync(new RequestInfo(info, savePath, pathOrUrl), null);
        downloader.updated += d => progressAction?.Invoke(info, d.progress);
        yield return new WaitUntil(() => downloader.isDone);
        yield return null;
        if (downloader.status == RequestStatus.Failed)
        {
            if (retry > 0)
            {
                yield return PreloadAssetBundleCoroutine(info, pathOrUrl, onSucceed, progressAction, onError, retry - 1);
            }
            else
            {
                onError?.Invoke(downloader.error);
            }

            yield break;
        }

        onSucceed?.Invoke(AssetBundleHelper.GetFromCacheOrFromFile(info));
    }

    /// <summary>
    /// Preloads the packages in order with their summed progress ÷ count; a rejected variant adds an empty slot; the
    /// first error ends the list with <paramref name="reject"/>.
    /// </summary>
    public static IEnumerator PreloadGivenAssetBundlesCoroutine(IReadOnlyList<AssetBundleInfo> list, Action<float>? loadProgress, Action<List<LoadedPackage?>>? onFinished, Action<string>? reject, bool isPreload)
    {
        var manager = AssetBundleManager.Current;
        var results = new List<LoadedPackage?>();
        var progress = new float[list.Count];
        string? error = null;
        for (var i = 0; i < list.Count; i++)
        {
            var info = list[i];
            var index = i;
            var isLocalCached = manager?.Delegates.IsAssetBundleShouldBeCached?.Invoke(info.assetBundleName) ?? true;
            if (manager?.Manifest?.CheckValid(info) == true)
            {
                yield return PreloadAssetBundleCoroutine(
                    info,
                    UrlOf(info),
                    package =>
                    {
                        if (isPreload && isLocalCached)
                        {
                            AssetBundleHelper.DisposeAssetBundle(package, false);
                        }
                        else if (package != null)
                        {
                            results.Add(package);
                        }
                    },
                    (_, p) =>
                    {
                        progress[index] = p;
                        loadProgress?.Invoke(progress.Sum() / list.Count);
                    },
                    e => error = e,
                    Retries);
            }
            else
            {
                results.Add(null);
            }

            if (error != null)
            {
                reject?.Invoke(error);
                yield break;
            }
        }

        onFinished?.Invoke(results);
    }

    /// <summary>Preloads the enabled variant of a package after its dependencies.</summary>
    public static IEnumerator PreloadAssetBundleWithDependenciesCoroutine(AssetBundleInfo info, Action<LoadedPackage?>? onFinished, Action<string>? reject, Action<float>? progress)
    {
        var manifest = AssetBundleManager.Current?.Manifest;
        var mapped = manifest?.RemapAssetBundleInfo(info) ?? info;
        var dependencies = manifest?.GetAllDependencyInfos(mapped) ?? [];
        if (dependencies.Count > 0)
        {
            List<LoadedPackage?>? loaded = null;
            string? error = null;
            yield return PreloadGivenAssetBundlesCoroutine(dependencies, progress, r => loaded = r, e => error = e, false);
            if (loaded == null || loaded.Count < dependencies.Count)
            {
                reject?.Invoke(error ?? $"Download failed:\nDownloaded: {loaded?.Count ?? 0}\nAll: {dependencies.Count}");
                yield break;
            }
        }

        yield return PreloadAssetBundleCoroutine(mapped, UrlOf(mapped), onFinished, null, reject, Retries);
    }

    /// <summary>Preloads a scene's package after its dependencies, then calls <paramref name="onFinish"/>; nothing without a package.</summary>
    public static IEnumerator PreloadSceneAssetBundles(string sceneName, Action<float>? loadProgress, Action? onFinish, List<string>? extraDependencies)
    {
        var manifest = AssetBundleManager.Current?.Manifest;
        var scene = manifest?.GetSceneInfoBySceneName(sceneName);
        scene?.SetExtraDependencies(extraDependencies);
        var info = manifest?.FindAssetBundleByScene(scene);
        if (info == null || info.assetBundleName.Length == 0)
        {
            yield break;
        }

        var list = manifest!.GetAllDependencyInfos(info);
        list.Add(info);
        yield return PreloadGivenAssetBundlesCoroutine(list, loadProgress, null, null, false);
        onFinish?.Invoke();
    }
}
