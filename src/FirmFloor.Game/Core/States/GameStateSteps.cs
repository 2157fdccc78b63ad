using FirmFloor.Game.Core.Messages;

namespace FirmFloor.Game.Core.States;

/// <summary>
/// The steps the game states run for parts of the game that plug in from outside (tools, tests, the screens, and
/// the parts of the floor still to join). The states call the tables and the office modules themselves, in their
/// fixed order; each slot here runs in its documented place among them, and a slot left empty is skipped.
/// </summary>
public sealed class GameStateSteps
{
    /// <summary>Registers the steps in the current game context, where the states find them.</summary>
    public GameStateSteps() => GameContext.Current?.SetInstance(this);

    /// <summary>Replaces the load of "GameScene" through the asset layer (tools and tests); null loads the scene file.</summary>
    public Func<ISceneLoadOperation?>? LoadGameScene { get; set; }

    /// <summary>The dispatcher that carries <see cref="LoadingProgressGameMessage"/> (the game UI module's).</summary>
    public Func<GameMessageDispatcher?>? ProgressDispatcher { get; set; }

    /// <summary>Scene set-up, after the effects and before the cubicles: the punch-in queues.</summary>
    public Action? SetUpQueues { get; set; }

    /// <summary>Scene set-up, after the office's figures and before the coffee machine: the waypoints.</summary>
    public Action? SetUpWaypoints { get; set; }

    /// <summary>On entering the game state, before the clock starts: background music, main page.</summary>
    public List<Action> GameEnter { get; } = [];

    /// <summary>On entering the game state from the settlement, after the clock starts: the main page's new-day message.</summary>
    public List<Action> GameEnterNewDay { get; } = [];

    /// <summary>On entering the settlement state, before the daily settlement: the nightfall screen.</summary>
    public List<Action> SettlementEnter { get; } = [];

    /// <summary>Two seconds after the settlement state is entered: open the settlement screen.</summary>
    public List<Action> SettlementDisplay { get; } = [];

    /// <summary>On leaving the settlement state, after the behaviours' new day: the meetings' reset.</summary>
    public Action? MeetingResetData { get; set; }

    /// <summary>On leaving the settlement state, after the clock starts again: close the day-pass and nightfall screens.</summary>
    public List<Action> SettlementLeave { get; } = [];
}
