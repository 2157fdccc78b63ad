using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Core.States;

/// <summary>
/// Builds both module centers in their line-up, enters loading and, from the first entry of the game state on,
/// drives every module once per frame and forwards pause and focus as messages. The game starts through it with the
/// presentation in its slots; a game of the rules alone starts through it with none.
/// </summary>
public sealed class OfficeStartUp
{
    private readonly PresentationSlots? _presentation;
    private bool _isInitializationFinished;
    private bool _isPaused;
    private bool _framesSincePause;

    /// <summary>Starts the office with <paramref name="presentation"/> in its slots (none for the rules alone).</summary>
    public OfficeStartUp(PresentationSlots? presentation) => _presentation = presentation;

    /// <summary>True once the game state has been entered the first time.</summary>
    public bool IsInitializationFinished => _isInitializationFinished;

    /// <summary>Builds the game and starts loading; call inside the game's context.</summary>
    public void Start()
    {
        _isInitializationFinished = false;
        var steps = GameContext.Get<GameStateSteps>();
        if (steps != null)
        {
            OfficeLineUp.PlugSceneSetUp(steps, _presentation);
        }

        OfficeLineUp.Create(_presentation, () =>
        {
            foreach (var step in steps?.EngineModulesBuilt ?? [])
            {
                step();
            }
        });
        GameStateModule.ChangeState<LoadingState>();
        GameStateModule.AddMsgListener<GameStateEnterMessage>(OnEnterState);
    }

    /// <summary>Updates every module once running.</summary>
    public void Update()
    {
        if (!_isInitializationFinished)
        {
            return;
        }

        _framesSincePause = true;
        EngineModuleCenter.Update();
        GameModuleCenter.Update();
    }

    /// <summary>Late-updates every module once running.</summary>
    public void LateUpdate()
    {
        if (!_isInitializationFinished)
        {
            return;
        }

        EngineModuleCenter.LateUpdate();
        GameModuleCenter.LateUpdate();
    }

    /// <summary>
    /// Forwards a pause or resume once running. A repeated pause is forwarded again only when frames ran since the
    /// last one (a minimised desktop window keeps running), so its steps save the latest state without repeating
    /// for nothing.
    /// </summary>
    public void OnPause(bool pauseStatus)
    {
        if (!_isInitializationFinished || (pauseStatus == _isPaused && !(pauseStatus && _framesSincePause)))
        {
            return;
        }

        _isPaused = pauseStatus;
        _framesSincePause = false;
        EngineModuleCenter.DispatchMsg(GameMessagePool.Get<ApplicationPauseMessage>()?.Assemble(pauseStatus));
    }

    /// <summary>Forwards a focus change once running.</summary>
    public void OnFocus(bool hasFocus)
    {
        if (_isInitializationFinished)
        {
            EngineModuleCenter.DispatchMsg(GameMessagePool.Get<ApplicationFocusMessage>()?.Assemble(hasFocus));
        }
    }

    /// <summary>
    /// On a desktop closing is how players leave, so a quit runs the pause steps unless they just ran, then waits for
    /// the saves still being written, so the process never ends in the middle of one.
    /// </summary>
    public void OnQuit()
    {
        OnPause(true);
        ArchiveModule.FinishWrites();
    }

    private void OnEnterState(GameStateEnterMessage msg)
    {
        if (msg.EnterStateName != "GameState")
        {
            return;
        }

        LogModule.Debug("All modules initialized");
        GameStateModule.RemoveMsgListener<GameStateEnterMessage>(OnEnterState);
        _isInitializationFinished = true;
    }
}
