using FirmFloor.Game.Assets.Bundles.Downloads;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>Starts preloading a scene's packages; waiting on <see cref="Wait"/> lasts while the scene is not ready.</summary>
public sealed class WaitUntilSceneIsReady
{
    private readonly string _sceneName;
    private readonly List<string>? _extraDependencies;

    /// <summary>Starts the preload of <paramref name="sceneName"/>'s packages.</summary>
    public WaitUntilSceneIsReady(string sceneName, Action<float>? onUpdate, List<string>? extraDependencies)
    {
        _sceneName = sceneName;
        _extraDependencies = extraDependencies;
        var manager = AssetBundleManager.Instance;
        isJumpped = string.IsNullOrEmpty(sceneName) || manager?.CheckIsSceneReady(sceneName, extraDependencies) == true;
        CoroutineScript.Run(AssetBundleDownloadHelper.PreloadSceneAssetBundles(sceneName, onUpdate, null, extraDependencies));
    }

    /// <summary>Stop waiting at once.</summary>
    public bool isJumpped { get; set; }

    /// <summary>The wait a routine yields.</summary>
    public WaitUntil Wait => new(() => isJumpped || AssetBundleManager.Current?.CheckIsSceneReady(_sceneName, _extraDependencies) == true);
}
