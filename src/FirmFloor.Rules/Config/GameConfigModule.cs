using System.Collections;
using FirmFloor.Rules.Config.Loading;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Rules.Config;

/// <summary>
/// Owns the table holders and the two loading routines: the localization table before the loading
/// screen opens, then the sixteen main tables with progress 1 to 16. A table that cannot be loaded or parsed stops
/// its routine for good; loading then waits forever, as there is no retry.
/// </summary>
public sealed class GameConfigModule : BaseModule
{
    private readonly GameConfigs _configs;
    private readonly ITableAssetSource _addressables;
    private readonly ITableAssetSource? _resources;
    private string? _loadFailure;

    /// <summary>Creates every holder empty; tables come from the "tables" folder of the game's content directory.</summary>
    public GameConfigModule()
        : this(null)
    {
    }

    /// <summary>
    /// Creates every holder empty. Tables come from <paramref name="addressables"/> (default: the "tables" folder
    /// of the game's content directory); <paramref name="resources"/> serves tables marked as built-in resources.
    /// </summary>
    public GameConfigModule(ITableAssetSource? addressables, ITableAssetSource? resources = null)
    {
        _configs = new GameConfigs();
        _addressables = addressables ?? new ContentTableSource(GameContext.Current?.Options.ContentDirectory ?? "content");
        _resources = resources;
    }

    /// <summary>Number of main tables (16), where the scene's loading progress starts; 0 without the module.</summary>
    public static int Count => GameContext.Get<GameConfigModule>()?._configs.Main.Count ?? 0;

    /// <summary>Why table loading stopped, or null while it has not failed (or without the module).</summary>
    public static string? LoadFailure => GameContext.Get<GameConfigModule>()?._loadFailure;

    /// <summary>The holders of this game.</summary>
    public GameConfigs Configs => _configs;

    /// <summary>The routine that loads the localization table; an empty routine without the module.</summary>
    public static IEnumerator PreloadConfig() =>
        GameContext.Get<GameConfigModule>() is { } module ? module.Load(module._configs.Preload) : Empty();

    /// <summary>The routine that loads the sixteen main tables and the firm's tables, with progress 1 to 16; an empty routine without the module.</summary>
    public static IEnumerator LoadConfig() =>
        GameContext.Get<GameConfigModule>() is { } module ? module.LoadMainAndFirm() : Empty();

    // The firm's tables follow the main ones without progress of their own, so the loading screen still counts 1 to 16.
    private IEnumerator LoadMainAndFirm()
    {
        foreach (var (configs, progress) in new[] { (_configs.Main, true), (_configs.Firm, false) })
        {
            var load = Load(configs, progress);
            while (load.MoveNext())
            {
                yield return load.Current;
            }
        }
    }

    private IEnumerator Load(IReadOnlyList<BaseConfig> configs, bool progress = true)
    {
        var count = configs.Count;
        for (var i = 0; i < count; i++)
        {
            var config = configs[i];
            var source = config.AssetLoadType switch
            {
                EnumAssetLoadType.Addressable => _addressables,
                EnumAssetLoadType.Resource => _resources,
                _ => null,
            };
            if (source == null)
            {
                continue;
            }

            var isAddressable = config.AssetLoadType == EnumAssetLoadType.Addressable;
            var path = isAddressable ? config.AddressableName : config.ResourcePath;
            var load = source.Load(path);
            yield return new WaitUntil(() => load.IsDone);
            if (isAddressable && progress)
            {
                SendProgress(i * _configs.Main.Count / count + 1);
            }

            var error = load.Succeeded ? config.ParseJson(load.Text) : "Resource does not exist exception, path :" + path;
            load.Release();
            if (error != null)
            {
                yield return Stop(error);
            }
        }
    }

    // The loading sequence waits for this routine; a routine that never ends keeps the game in loading.
    private WaitUntil Stop(string error)
    {
        _loadFailure = error;
        LogModule.Error(error);
        return new WaitUntil(static () => false);
    }

    private static void SendProgress(int progress)
    {
        var dispatcher = GameContext.Get<GameStateSteps>()?.ProgressDispatcher?.Invoke();
        dispatcher?.DispatchMsg(GameMessagePool.Get<LoadingProgressGameMessage>()?.Assemble(progress));
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}
