using System.Collections;
using FirmFloor.Game.Core.Messages;

namespace FirmFloor.Game.Core.States;

/// <summary>
/// The steps the game states run on behalf of other parts of the game (tables, scene, office modules, screens).
/// Each part plugs its step into its slot, in the order the slot documents, when the game is wired; a step left
/// empty is skipped.
/// </summary>
public sealed class GameStateSteps
{
    /// <summary>Registers the steps in the current game context, where the states find them.</summary>
    public GameStateSteps() => GameContext.Current?.SetInstance(this);

    /// <summary>Loads the localization table before the loading screen opens.</summary>
    public Func<IEnumerator>? PreloadConfig { get; set; }

    /// <summary>Loads the main tables, reporting progress 1 to their count.</summary>
    public Func<IEnumerator>? LoadConfig { get; set; }

    /// <summary>The number of main tables, where the scene's progress count starts; 0 without tables.</summary>
    public Func<int>? ConfigCount { get; set; }

    /// <summary>Replaces the load of "GameScene" through the asset layer (tools and tests); null loads the scene file.</summary>
    public Func<ISceneLoadOperation?>? LoadGameScene { get; set; }

    /// <summary>The dispatcher that carries <see cref="LoadingProgressGameMessage"/> (the game UI module's).</summary>
    public Func<GameMessageDispatcher?>? ProgressDispatcher { get; set; }

    /// <summary>
    /// The set-up of the game scene, run once after the scene exists, in this order: effects, queues, cubicles,
    /// roster, recruitment, office, waypoints, coffee, buildings, clock, bubbles, behaviours, touch input,
    /// buildings in the game scene, cubicle blocks.
    /// </summary>
    public List<Action> SceneSetUp { get; } = [];

    /// <summary>On entering the game state, in order: background music, main page, start the game clock.</summary>
    public List<Action> GameEnter { get; } = [];

    /// <summary>On entering the game state from the settlement: the main page's new-day message.</summary>
    public List<Action> GameEnterNewDay { get; } = [];

    /// <summary>
    /// On entering the settlement state, in order: nightfall screen, the firm's daily settlement, the day counter,
    /// the archive written to disk, stop the game clock.
    /// </summary>
    public List<Action> SettlementEnter { get; } = [];

    /// <summary>Two seconds after the settlement state is entered: open the settlement screen.</summary>
    public List<Action> SettlementDisplay { get; } = [];

    /// <summary>
    /// On leaving the settlement state, in order: the roster's, the clock's, the office's and the behaviours' new
    /// day, the meetings' reset, start the game clock, close the day-pass and nightfall screens.
    /// </summary>
    public List<Action> SettlementLeave { get; } = [];
}
