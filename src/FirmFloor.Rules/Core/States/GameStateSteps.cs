using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Core.States;

/// <summary>
/// The steps the game states run for parts of the game that plug in from outside (tools, tests, the screens). The
/// states call the tables, the office and the floor's modules themselves, in their fixed order; each slot here runs
/// in its documented place among them, and a slot left empty is skipped.
/// </summary>
public sealed class GameStateSteps
{
    /// <summary>Registers the steps in the current game context, where the states find them.</summary>
    public GameStateSteps() => GameContext.Current?.SetInstance(this);

    /// <summary>
    /// After the engine modules are built and before the game modules: a tool that must hear the game's messages
    /// ahead of every game module listens here (the simulator's ledger books an hour before the firm credits it).
    /// </summary>
    public List<Action> EngineModulesBuilt { get; } = [];

    /// <summary>
    /// Once the localization table is read: open the loading screen, and call
    /// <see cref="LoadingState.OnLoadingScreenOpen"/> when it is open. Left empty, loading goes on at once.
    /// </summary>
    public List<Action> LoadingScreenOpen { get; } = [];

    /// <summary>On leaving the loading state: close the loading screen.</summary>
    public List<Action> LoadingLeave { get; } = [];

    /// <summary>Replaces the load of "GameScene" through the asset layer (tools and tests); null loads the scene file.</summary>
    public Func<ISceneLoadOperation?>? LoadGameScene { get; set; }

    /// <summary>The dispatcher that carries <see cref="LoadingProgressGameMessage"/> (the game UI module's).</summary>
    public Func<GameMessageDispatcher?>? ProgressDispatcher { get; set; }

    /// <summary>
    /// Scene set-up, first, before any module sets itself up in the scene: what a tool or test puts on the floor or
    /// into the roster before the cubicles and the figures are made from them.
    /// </summary>
    public List<Action> SceneSetUp { get; } = [];

    /// <summary>
    /// The modules' own set-up in the game scene, after <see cref="SceneSetUp"/>, in the fixed order the app wires:
    /// every module finds the ones it relies on already set up.
    /// </summary>
    public List<Action> ModuleSceneSetUp { get; } = [];

    /// <summary>On entering the game state, before the clock starts: background music, main page.</summary>
    public List<Action> GameEnter { get; } = [];

    /// <summary>On entering the settlement state, before the daily settlement: the nightfall screen.</summary>
    public List<Action> SettlementEnter { get; } = [];

    /// <summary>Two seconds after the settlement state is entered: open the settlement screen.</summary>
    public List<Action> SettlementDisplay { get; } = [];

    /// <summary>On leaving the settlement state, after the clock starts again: close the day-pass and nightfall screens.</summary>
    public List<Action> SettlementLeave { get; } = [];
}
