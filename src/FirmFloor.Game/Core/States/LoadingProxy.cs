/*
 * Carries loading from the main tables to the switch into the game state, as nested routines that
 * advance frame by frame. Run schedules Preload, which waits for the tables and then hands over to
 * LoadScene. That loop raises the percentage, holds it while the scene is still loading, and calls
 * InitInGameScene on its first pass after the wait. A failure recorded in LoadingState ends the
 * routine before the state change.
 */
using System.Collections;
using System.Globalization;
using FirmFloor.Game.Agents.Navigation;
using FirmFloor.Game.Agents.Queue;
using FirmFloor.Game.Assets;
using FirmFloor.Game.Config;
using FirmFloor.Game.Core.Logging;
using FirmFloor.Game.Core.Messages;
using FirmFloor.Game.Core.Scheduling;
using FirmFloor.Game.Office.Behaviour;
using FirmFloor.Game.Office.Buildings;
using FirmFloor.Game.Office.Clock;
using FirmFloor.Game.Office.Coffee;
using FirmFloor.Game.Office.Cubicles;
using FirmFloor.Game.Office.Employees;
using FirmFloor.Game.Office.OfficeDay;
using FirmFloor.Game.Office.Recruitment;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Effects;
using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Core.States;

/// <summary>
/// Loads the main tables and the game scene, sets the scene up once, and counts the progress on to 100, one step
/// per frame, before entering the game state.
/// </summary>
public sealed class LoadingProxy : GameMessageDispatcher
{
    /// <summary>The scene the office runs in.</summary>
    public const string GameSceneName = "GameScene";

    private bool _isStartPostProcess;
    /// <summary>
    /// Starts at the table count rather than 0, then rises by one per pass of the loop in
    /// LoadScene.
    /// </summary>
    private int _lastPercent;

    /// <summary>The progress last reported.</summary>
    public int LastPercent => _lastPercent;

    /// <summary>Starts <see cref="Preload"/> on the routine runner.</summary>
    public RoutineHandle? Run() => CoroutineScript.Run(Preload());

    /// <summary>Loads the main tables, then the scene.</summary>
    public IEnumerator Preload()
    {
        yield return LoadingState.RunWatchingTables(GameConfigModule.LoadConfig());
        // RunWatchingTables also returns normally after a table failure, so the recorded failure
        // has to be checked before the scene is loaded.
        if (LoadingState.Failure == null)
        {
            yield return LoadScene();
        }
    }

    private IEnumerator LoadScene()
    {
        var steps = GameContext.Get<GameStateSteps>();
        _isStartPostProcess = false;
        // A replacement loader wins even when it returns null; a null operation counts as loaded,
        // so the wait below is skipped.
        var load = steps?.LoadGameScene != null ? steps.LoadGameScene() : AssetLayer.LoadSceneAsync(GameSceneName);
        LogModule.Debug("load scene percent " + (load?.Progress ?? 1f).ToString(CultureInfo.InvariantCulture));
        _lastPercent = GameConfigModule.Count;
        while (true)
        {
            // Tested before the yield, so the state changes in the same frame that reports 100:
            // from 97 the reports are 98, 99 and 100, then the switch.
            if (_lastPercent >= 100)
            {
                GameStateModule.ChangeState<GameState>();
                yield break;
            }

            yield return null;
            _lastPercent += 1;
            ReportProgress(steps, _lastPercent);
            // The percentage stands still here, one above the table count, until the operation is
            // done.
            while (load is { IsDone: false })
            {
                if (load.Error.Length > 0)
                {
                    LoadingState.Fail(load.Error);
                    yield break;
                }

                // Activation is allowed only once progress is within 0.01 of 0.9, for example at
                // 0.895; at 0.5 the loop just polls again next frame.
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
        // Without a dispatcher the argument is not evaluated either, so no message is taken from
        // the pool.
        var dispatcher = steps?.ProgressDispatcher?.Invoke();
        dispatcher?.DispatchMsg(GameMessagePool.Get<LoadingProgressGameMessage>()?.Assemble(progress));
    }

    // The set-up order is fixed: every module finds the ones it relies on already set up.
    private static void InitInGameScene(GameStateSteps? steps)
    {
        foreach (var step in steps?.SceneSetUp ?? [])
        {
            step();
        }

        VFXModule.InitInGameScene();
        FloorViews.SetUp();
        LineupModule.InitInGameScene();
        CubicleModule.InitInScene();
        EmployeeModule.InitInScene();
        RecruitmentModule.InitModuleInGameScene();
        OfficeModule.InitInGameScene();
        WayModule.InitInGameScene();
        CoffeeModule.InitInScene();
        BuildingModule.InitInScene();
        GameTimeModule.InitInGameScene();
        BubbleModule.InitScene();
        BehaviourModule.InitInScene();
        TouchInputModule.SetupTouchInputSystem();
        // Separate from the earlier InitInScene call: this step runs after the clock, bubbles,
        // behaviours and touch input are set up.
        BuildingModule.InitInGameScene();
        CubicleBlockModule.InitInScene();
    }
}
