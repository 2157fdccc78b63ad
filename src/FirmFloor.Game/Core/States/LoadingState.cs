using System.Collections;
using FirmFloor.Game.Config;
using FirmFloor.Game.Core.Logging;
using FirmFloor.Game.Core.Scheduling;

namespace FirmFloor.Game.Core.States;

/// <summary>Prepares tables, the loading screen and the game scene, and enters the game state at 100 %.</summary>
public sealed class LoadingState : BaseGameState
{
    private LoadingProxy? _loadingProxy;

    /// <summary>The second half of loading, once the loading screen is open.</summary>
    public LoadingProxy? Proxy => _loadingProxy;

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
        GameContext.Get<GameStateSteps>()?.CloseLoadingScreen?.Invoke();
    }

    private IEnumerator PreloadConfig()
    {
        var steps = GameContext.Get<GameStateSteps>();
        if (steps?.InitializeAssets != null)
        {
            yield return steps.InitializeAssets();
        }

        yield return GameConfigModule.PreloadConfig();

        if (steps?.OpenLoadingScreen == null)
        {
            LogModule.Warning("No loading screen to open; loading waits for it");
            yield break;
        }

        steps.OpenLoadingScreen(OnOpenLoadingUI);
    }

    private void OnOpenLoadingUI()
    {
        if (_loadingProxy != null)
        {
            return;
        }

        _loadingProxy = new LoadingProxy();
        _loadingProxy.Run();
    }
}
