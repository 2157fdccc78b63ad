/*
 * Follows the state machine from loading into the game, on to settlement and back. A test fills
 * the lists and delegates of the steps object while TestGame is being built, and the states call
 * them as they are entered, shown or left. Messages and steps are recorded in lists, whose order
 * is then compared. RunToGameState must come first wherever a test starts from the running game.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.Core.States;

public sealed class GameStateModuleTests
{
    /// <summary>
    /// A valid IState that the state machine does not know, used to provoke its refusal.
    /// </summary>
    private sealed class UnregisteredState : IState
    {
        public void OnEnter(IState lastState)
        {
        }

        public void OnLeave(IState nextState)
        {
        }
    }

    /// <summary>
    /// A scene load that advances by being polled rather than by time: both properties share
    /// _frames and can raise it when read. It stays unfinished until the loader sets
    /// AllowSceneActivation.
    /// </summary>
    private sealed class SceneLoad : ISceneLoadOperation
    {
        private int _frames;

        /// <summary>
        /// Successive reads give 0, 0.3, 0.6 and 0.9 and then stay at 0.9. The value turns to 1
        /// only once activation is allowed, and from then on reading it no longer counts.
        /// </summary>
        public float Progress => AllowSceneActivation ? 1f : Math.Min(0.9f, _frames++ * 0.3f);

        /// <summary>
        /// The left side is tested first, so reads before activation do not count. If four Progress
        /// reads came before, _frames is 4: the next two reads here give false and the third gives
        /// true.
        /// </summary>
        public bool IsDone => AllowSceneActivation && _frames++ > 5;

        public bool AllowSceneActivation { get; set; }
    }

    [Fact]
    public void Loading_counts_through_the_tables_to_100_sets_the_scene_up_once_and_enters_the_game()
    {
        var progress = new List<int>();
        var setUps = 0;
        // Created before the game so that the listener is in place for the first progress report,
        // which comes early in loading.
        var progressDispatcher = new GameMessageDispatcher();
        progressDispatcher.AddMsgListener<LoadingProgressGameMessage>(m => progress.Add(m.Progress));
        using var game = new TestGame(steps =>
        {
            steps.LoadGameScene = () => new SceneLoad();
            steps.ProgressDispatcher = () => progressDispatcher;
            steps.SceneSetUp.Add(() => setUps++);
        });

        game.RunToGameState();

        // The localization table reports 1 before the loading screen opens; then the tables 1 to 16 and the scene.
        Assert.Equal([1, .. Enumerable.Range(1, 100)], progress);
        Assert.Equal(1, setUps);
        Assert.IsType<GameState>(game.Read(() => GameStateModule.CurrentState));
        Assert.Contains("All modules initialized", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_machine_refuses_the_current_state_and_unregistered_ones()
    {
        using var game = new TestGame();
        game.RunToGameState();
        var entered = new List<string>();
        game.Do(() =>
        {
            // Entered before the listeners are added, so this change is not recorded. The two
            // requests after them must be refused without any enter or leave message.
            GameStateModule.ChangeState<SettlementState>();
            GameStateModule.AddMsgListener<GameStateEnterMessage>(m => entered.Add(m.EnterStateName));
            GameStateModule.AddMsgListener<GameStateLeaveGameMessage>(m => entered.Add("left " + m.LeaveStateName));
            GameStateModule.ChangeState<SettlementState>();
            GameStateModule.ChangeState<UnregisteredState>();
        });

        Assert.Empty(entered);
        Assert.IsType<SettlementState>(game.Read(() => GameStateModule.CurrentState));
        Assert.Contains("Target State SettlementState is the current state, so do nothing", game.Log, StringComparison.Ordinal);
        Assert.Contains("Target State UnregisteredState is not registered, see StateMachine()", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_day_ends_with_settlement_steps_the_screen_after_two_seconds_and_a_new_day_on_return()
    {
        var log = new List<string>();
        using var game = new TestGame(steps =>
        {
            steps.GameEnter.Add(() => log.Add("game"));
            steps.SettlementEnter.Add(() => log.Add("settle"));
            steps.SettlementDisplay.Add(() => log.Add("screen"));
            steps.SettlementLeave.Add(() => log.Add("leave"));
        });
        game.RunToGameState();
        // Added after the game state was first entered, so the "new day" in the final list can
        // only come from the return after settlement.
        game.Do(() => UIModule.AddMsgListener<MainPageNewDayMessage>(_ => log.Add("new day")));
        Assert.Equal(["game"], log);

        game.Do(GameStateModule.ChangeState<SettlementState>);
        // 1.9 seconds stay just under the two-second delay, so the screen step must not have run
        // yet; the further 0.2 takes it past the delay.
        game.Runner.RunFor(TimeSpan.FromSeconds(1.9));
        Assert.Equal(["game", "settle"], log);
        game.Runner.RunFor(TimeSpan.FromSeconds(0.2));
        game.Do(GameStateModule.ChangeState<GameState>);

        Assert.Equal(["game", "settle", "screen", "leave", "game", "new day"], log);
    }
}
