using System.Collections;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Validation;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Core.States;

/// <summary>
/// Prepares the asset layer and the localization table, has the loading screen opened, and once it is open lets the
/// loading proxy load the rest and enter the game state at 100 %. A load that fails keeps the game here with the
/// loading screen up, showing why. Without a loading screen plugged in, loading goes on at once.
/// </summary>
public sealed class LoadingState : BaseGameState
{
    private LoadingProxy? _loadingProxy;
    private string? _failure;

    /// <summary>The second half of loading, once the loading screen is open.</summary>
    public LoadingProxy? Proxy => _loadingProxy;

    /// <summary>Why loading stopped in the current game, or null while it has not failed.</summary>
    public static string? Failure => GameStateModule.Machine?.GetState<LoadingState>()?._failure;

    /// <inheritdoc />
    public override void OnEnter(IState lastState)
    {
        OnEnterState("LoadingState");
        CoroutineScript.Run(PreloadConfig());
    }

    /// <inheritdoc />
    public override void OnLeave(IState nextState)
    {
        OnLeaveState("LoadingState");
        RunAll(GameContext.Get<GameStateSteps>()?.LoadingLeave);
    }

    /// <summary>The loading screen is open: the proxy loads the rest, unless loading already failed or runs.</summary>
    public static void OnLoadingScreenOpen()
    {
        var state = GameStateModule.Machine?.GetState<LoadingState>();
        if (state == null || state._failure != null || state._loadingProxy != null)
        {
            return;
        }

        state._loadingProxy = new LoadingProxy();
        state._loadingProxy.Run();
    }

    /// <summary>Records that loading stopped for good and tells the loading screen; only the first failure counts.</summary>
    public static void Fail(string error)
    {
        var state = GameStateModule.Machine?.GetState<LoadingState>();
        if (state == null || state._failure != null)
        {
            return;
        }

        state._failure = error;
        GameUIChannel.DispatchMsg(GameMessagePool.Get<LoadingFailedGameMessage>()?.Assemble(error));
    }

    /// <summary>Runs <paramref name="routine"/> to its end, or until the tables report a failure.</summary>
    internal static IEnumerator RunWatchingTables(IEnumerator? routine)
    {
        var handle = CoroutineScript.Run(routine);
        while (handle is { IsDone: false })
        {
            if (GameConfigModule.LoadFailure is { } error)
            {
                Fail(error);
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator PreloadConfig()
    {
        // The asset layer is ready when the game is built; its first loads complete in the next frame.
        yield return null;

        // A save the game cannot open with its password is kept untouched, so the game must not start over it.
        // Content that "content check" rejects is refused with its lines rather than crashing later.
        if ((ArchiveModule.OpenRefusal ?? ContentRefusal()) is { } refusal)
        {
            LogModule.Error(refusal);
            Fail(refusal);
        }
        else
        {
            yield return RunWatchingTables(GameConfigModule.PreloadConfig());
        }

        // After a failure the screen still opens, to show it, but loading goes no further.
        var open = GameContext.Get<GameStateSteps>()?.LoadingScreenOpen;
        if (open is { Count: > 0 })
        {
            RunAll(open);
        }
        else
        {
            OnLoadingScreenOpen();
        }
    }

    // The content the game was started with, checked with the component types its scenes are built from.
    private static string? ContentRefusal() =>
        AssetLayer.Instance is { } assets && GameContext.Current is { } context
            ? ContentGate.Refusal(context.Options.ContentDirectory, assets.Catalog.Registry)
            : null;
}
