using System.Collections;
using System.Globalization;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Rules.Core.States;

/// <summary>
/// Loads the main tables and the game scene, sets the scene up once, and counts the progress on to 100, one step
/// per frame, before entering the game state.
/// </summary>
public sealed class LoadingProxy : GameMessageDispatcher
{
    /// <summary>The scene the office runs in.</summary>
    public const string GameSceneName = "GameScene";

    private bool _isStartPostProcess;
    private int _lastPercent;

    /// <summary>The progress last reported.</summary>
    public int LastPercent => _lastPercent;

    /// <summary>Starts <see cref="Preload"/> on the routine runner.</summary>
    public RoutineHandle? Run() => CoroutineScript.Run(Preload());

    /// <summary>Loads the main tables, then the scene.</summary>
    public IEnumerator Preload()
    {
        yield return LoadingState.RunWatchingTables(GameConfigModule.LoadConfig());
        if (LoadingState.Failure == null)
        {
            yield return LoadScene();
        }
    }

    private IEnumerator LoadScene()
    {
        var steps = GameContext.Get<GameStateSteps>();
        _isStartPostProcess = false;
        var load = steps?.LoadGameScene != null ? steps.LoadGameScene() : AssetLayer.LoadSceneAsync(GameSceneName);
        LogModule.Debug("load scene percent " + (load?.Progress ?? 1f).ToString(CultureInfo.InvariantCulture));
        _lastPercent = GameConfigModule.Count;
        while (true)
        {
            if (_lastPercent >= 100)
            {
                GameStateModule.ChangeState<GameState>();
                yield break;
            }

            yield return null;
            _lastPercent += 1;
            ReportProgress(steps, _lastPercent);
            while (load is { IsDone: false })
            {
                if (load.Error.Length > 0)
                {
                    LoadingState.Fail(load.Error);
                    yield break;
                }

                if (Math.Abs(load.Progress - 0.9f) < 0.01f)
                {
                    load.AllowSceneActivation = true;
                }

                yield return null;
            }

            if (!_isStartPostProcess)
            {
                _isStartPostProcess = true;
                InitInGameScene(steps);
            }
        }
    }

    private static void ReportProgress(GameStateSteps? steps, int progress)
    {
        var dispatcher = steps?.ProgressDispatcher?.Invoke();
        dispatcher?.DispatchMsg(GameMessagePool.Get<LoadingProgressGameMessage>()?.Assemble(progress));
    }

    // The tools' and tests' set-up comes first, then the modules' own in the app's fixed order.
    private static void InitInGameScene(GameStateSteps? steps)
    {
        foreach (var step in steps?.SceneSetUp ?? [])
        {
            step();
        }

        foreach (var step in steps?.ModuleSceneSetUp ?? [])
        {
            step();
        }
    }
}
