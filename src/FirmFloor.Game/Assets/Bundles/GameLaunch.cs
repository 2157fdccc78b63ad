using System.Collections;
using FirmFloor.Game.Assets.Bundles.Downloads;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>
/// A launch sequence for a scene that starts from packages: wait for the library, preload the packages marked for it,
/// make sure the first scene's packages are there, report progress and load the scene. The game's own start-up does
/// not use it; a tool or a second game can.
/// </summary>
public sealed class GameLaunch
{
    /// <summary>The scene loaded at the end.</summary>
    public string firstSceneName { get; set; } = "";

    /// <summary>The share of the progress given to preloading.</summary>
    public float preloadRatio { get; set; } = 0.6f;

    /// <summary>Progress, 0 … 1.</summary>
    public Action<float>? OnUpdateProgress { get; set; }

    /// <summary>Loads the scene; the host supplies it (the asset layer's scene load).</summary>
    public Func<string, Func<bool>>? LoadScene { get; set; }

    /// <summary>Why the launch stopped, when a preload failed or the library never became ready.</summary>
    public string? Error { get; private set; }

    /// <summary>The launch routine.</summary>
    public IEnumerator Start()
    {
        var manager = AssetBundleManager.Instance;
        yield return new WaitUntil(() => manager == null || manager.isReady || !manager.isLaunching);
        if (manager is not { isReady: true })
        {
            Error = "The package library did not become ready";
            yield break;
        }

        var preloads = manager.Manifest?.GetAllPreloadAssetBundleInfos() ?? [];
        var finished = RequestPreloads(preloads);
        while (finished.Count + _failed < preloads.Count)
        {
            OnUpdateProgress?.Invoke(preloadRatio * finished.Count / preloads.Count);
            yield return null;
        }

        if (_failed > 0)
        {
            yield break;
        }

        yield return null;
        var wait = new WaitUntilSceneIsReady(firstSceneName, p => OnUpdateProgress?.Invoke(preloadRatio + ((1 - preloadRatio) * p)), null);
        yield return wait.Wait;
        if (Updater.FrameSecondsUsed > 0.016)
        {
            yield return null;
        }

        if (LoadScene?.Invoke(firstSceneName) is { } isLoaded)
        {
            yield return new WaitUntil(isLoaded);
        }
    }

    private int _failed;

    /// <summary>Starts every marked preload at once; the list fills with the names of those finished.</summary>
    public List<string> RequestPreloads(IReadOnlyList<AssetBundleInfo> preloads)
    {
        var finished = new List<string>();
        foreach (var info in preloads)
        {
            CoroutineScript.Run(AssetBundleDownloadHelper.PreloadAssetBundleWithDependenciesCoroutine(
                info,
                _ => finished.Add(info.assetBundleName),
                error =>
                {
                    _failed++;
                    Error = error;
                },
                null));
        }

        return finished;
    }
}
