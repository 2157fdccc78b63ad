using System.Collections;
using FirmFloor.Game.Config;
using FirmFloor.Game.Config.Validation;
using FirmFloor.Game.Core.Logging;
using FirmFloor.Game.Core.Messages;
using FirmFloor.Game.Core.Scheduling;
using FirmFloor.Game.Persistence;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Messages;
using FirmFloor.Game.UI.Screens.Loading;

namespace FirmFloor.Game.Core.States;

/// <summary>
/// Prepares the asset layer and the localization table, opens the loading screen, and once it is open lets the
/// loading proxy load the rest and enter the game state at 100 %. A load that fails keeps the game here with the
/// loading screen up, showing why.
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
        UIModule.RemoveMsgListener<UIOpenMessage>(OnOpenLoadingUI);
        UIModule.Close<LoadingUI>();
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
        GameUIModule.DispatchMsg(GameMessagePool.Get<LoadingFailedGameMessage>()?.Assemble(error));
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
        if ((ArchiveModule.OpenRefusal ?? ContentGate.Refusal(GameContext.Current?.Options.ContentDirectory ?? "content")) is { } refusal)
        {
            LogModule.Error(refusal);
            Fail(refusal);
        }
        else
        {
            yield return RunWatchingTables(GameConfigModule.PreloadConfig());
        }

        // Opening completes in a later frame, so the open message always comes after this registration. After a
        // failure the screen still opens, to show it, but loading goes no further.
        UIModule.Open<LoadingUI>();
        if (_failure == null)
        {
            UIModule.AddMsgListener<UIOpenMessage>(OnOpenLoadingUI);
        }
    }

    private void OnOpenLoadingUI(UIOpenMessage msg)
    {
        if (msg.UI is not LoadingUI || _loadingProxy != null)
        {
            return;
        }

        _loadingProxy = new LoadingProxy();
        _loadingProxy.Run();
    }
}
