using System.Collections;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>The launch: clear once per version when asked, load and build the manifest, copy the shipped packages.</summary>
public sealed partial class AssetBundleManager
{
    // A frame that has used this much real time lets the copy wait for the next one.
    private const double FrameBudgetSeconds = 0.016;

    private bool _launchRunsInFrames;

    private void Launch()
    {
        isLaunching = true;
        _launchRunsInFrames = GameContext.Get<CoroutineScript>() != null;
        if (CoroutineScript.Run(LaunchRoutine()) == null)
        {
            RunToEnd(LaunchRoutine());
        }
    }

    private IEnumerator LaunchRoutine()
    {
        Utils.ClearObsoleteCache();
        yield return LoadResourcesManifest();
        if (Manifest != null)
        {
            yield return CopyAllInitialFiles(Manifest);
        }

        isLaunching = false;
        isReady = RecordedError == ErrorCode.None;
    }

    /// <summary>Loads the built-in manifest (else the local one) and builds its tables; records why when there is none.</summary>
    public IEnumerator LoadResourcesManifest()
    {
        var builtIn = Path.Combine(GameContext.Current?.Options.ContentDirectory ?? "", ResourcesManifest.FileName);
        var local = ResRoot + ResourcesManifest.FileName;
        var path = File.Exists(builtIn) ? builtIn : local;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            Logger.LogError(ErrorCode.NotFound, "404: " + path);
            yield break;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Logger.LogError(ErrorCode.HttpOrNetworkError, path + "  \n" + exception.Message);
            yield break;
        }

        var shared = ResourcesManifest.Instance;
        shared.Reset();
        if (!shared.Overlay(text, out var error))
        {
            Logger.LogError(ErrorCode.ManifestNull, $"Not ResourcesManifest Loaded: {path}: {error}");
            yield break;
        }

        Manifest = shared;
        yield return null;
        yield return shared.Build();
    }

    /// <summary>
    /// Puts every shipped package into the local folder. A local file that already has the manifest's size and checksum
    /// is kept (a second start copies nothing, and a package downloaded for this manifest stays); any other is replaced.
    /// </summary>
    public IEnumerator CopyAllInitialFiles(ResourcesManifest current)
    {
        LogModule.Debug("   => CopyAllInitialFiles : copy assetbundle");
        foreach (var info in current.assetBundleInfos.Where(i => i.fileName.Length > 0).ToList())
        {
            LogModule.Debug("    => CopyAllInitialFiles : " + info.fileName);
            if (Utils.IsLocalFileCurrent(info))
            {
                continue;
            }

            while (_launchRunsInFrames && Updater.FrameSecondsUsed > FrameBudgetSeconds)
            {
                yield return null;
            }

            Utils.StartCopyInitialFile(info.fileName);
        }

        LogModule.Debug(" => CopyAllInitialFiles End");
    }

    // Without a routine runner (tools) the launch runs at once; its frame waits fall through.
    private static void RunToEnd(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
            }
            else if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
        }
    }
}
