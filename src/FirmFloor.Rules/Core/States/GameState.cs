using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Clock;

namespace FirmFloor.Rules.Core.States;

/// <summary>The office runs: the game clock is on and the main page is open.</summary>
public sealed class GameState : BaseGameState
{
    /// <inheritdoc />
    public override void OnEnter(IState lastState)
    {
        LogModule.Debug("Enter Game State");
        OnEnterState("GameState");
        var steps = GameContext.Get<GameStateSteps>();
        RunAll(steps?.GameEnter);
        GameTimeModule.ChangeRunningStatus(true);
        if (lastState is SettlementState)
        {
            UIChannel.DispatchMsg(GameMessagePool.Get<MainPageNewDayMessage>());
        }
    }

    /// <inheritdoc />
    public override void OnLeave(IState nextState) => OnLeaveState("GameState");
}
