using System.Collections;
using FirmFloor.Game.Core.Messages;

namespace FirmFloor.Game.Core.States;

/// <summary>
/// The steps the game states run for parts of the game that plug in from outside the office economy (the asset
/// layer, the screens, the scene, the figures on the floor). The states call the tables and the office modules
/// themselves, in their fixed order; each slot here runs in its documented place among them. A step left empty is
/// skipped, except the loading screen: without it loading waits, as it waits for a screen that never opens.
/// </summary>
public sealed class GameStateSteps
{
    /// <summary>Registers the steps in the current game context, where the states find them.</summary>
    public GameStateSteps() => GameContext.Current?.SetInstance(this);

    /// <summary>Starts the asset layer; loading goes on when the routine ends.</summary>
    public Func<IEnumerator>? InitializeAssets { get; set; }

    /// <summary>Opens the loading screen and calls the given action once it is open (never before this returns).</summary>
    public Action<Action>? OpenLoadingScreen { get; set; }

    /// <summary>Closes the loading screen when loading is left.</summary>
    public Action? CloseLoadingScreen { get; set; }

    /// <summary>Starts loading "GameScene" with its activation held back; without it the scene counts as loaded.</summary>
    public Func<ISceneLoadOperation?>? LoadGameScene { get; set; }

    /// <summary>The dispatcher that carries <see cref="LoadingProgressGameMessage"/> (the game UI module's).</summary>
    public Func<GameMessageDispatcher?>? ProgressDispatcher { get; set; }

    /// <summary>Scene set-up, first: the visual effects.</summary>
    public Action? SetUpEffects { get; set; }

    /// <summary>Scene set-up, after the effects and before the cubicles: the punch-in queues.</summary>
    public Action? SetUpQueues { get; set; }

    /// <summary>Scene set-up, after the recruitment pool: the office's figures.</summary>
    public Action? SetUpOffice { get; set; }

    /// <summary>Scene set-up, after the office's figures and before the coffee machine: the waypoints.</summary>
    public Action? SetUpWaypoints { get; set; }

    /// <summary>Scene set-up, after the clock and before the behaviours: the bubbles.</summary>
    public Action? SetUpBubbles { get; set; }

    /// <summary>Scene set-up, after the behaviours and before the gym's scene: touch input.</summary>
    public Action? SetUpTouchInput { get; set; }

    /// <summary>On entering the game state, before the clock starts: background music, main page.</summary>
    public List<Action> GameEnter { get; } = [];

    /// <summary>On entering the game state from the settlement, after the clock starts: the main page's new-day message.</summary>
    public List<Action> GameEnterNewDay { get; } = [];

    /// <summary>On entering the settlement state, before the daily settlement: the nightfall screen.</summary>
    public List<Action> SettlementEnter { get; } = [];

    /// <summary>Two seconds after the settlement state is entered: open the settlement screen.</summary>
    public List<Action> SettlementDisplay { get; } = [];

    /// <summary>On leaving the settlement state, after the clock's new day: the office's new day.</summary>
    public Action? OfficeBeginNewDay { get; set; }

    /// <summary>On leaving the settlement state, after the behaviours' new day: the meetings' reset.</summary>
    public Action? MeetingResetData { get; set; }

    /// <summary>On leaving the settlement state, after the clock starts again: close the day-pass and nightfall screens.</summary>
    public List<Action> SettlementLeave { get; } = [];
}
