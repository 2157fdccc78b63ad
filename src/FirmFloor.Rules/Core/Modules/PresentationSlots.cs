namespace FirmFloor.Rules.Core.Modules;

/// <summary>
/// Where the modules that show the office (screens, effects, bubbles, touch, focus, the floor's views, platform
/// services) join the office's own line-up. Each slot runs at its documented place; a slot left empty is skipped,
/// which is how a game of the rules alone (tests, tools) starts.
/// </summary>
public sealed class PresentationSlots
{
    /// <summary>Engine modules after the scheduler: the UI module.</summary>
    public Action<EngineModuleCenter>? EngineModules { get; init; }

    /// <summary>Engine modules after the pools, last of all: the sound module.</summary>
    public Action<EngineModuleCenter>? EngineModulesLast { get; init; }

    /// <summary>Pools before the message pool: the UI objects.</summary>
    public Action? EnginePoolsFirst { get; init; }

    /// <summary>Pools after the command pool: the bubbles' assembly infos.</summary>
    public Action? EnginePoolsLast { get; init; }

    /// <summary>The game modules' own pools, registered before the game modules are built.</summary>
    public Action? GamePools { get; init; }

    /// <summary>Game modules ahead of the tables: platform services and the game UI module.</summary>
    public Action<GameModuleCenter>? BeforeTables { get; init; }

    /// <summary>Game modules after the tables: the effects.</summary>
    public Action<GameModuleCenter>? AfterTables { get; init; }

    /// <summary>Game modules after the waypoints: touch input.</summary>
    public Action<GameModuleCenter>? AfterWaypoints { get; init; }

    /// <summary>Game modules after the coffee machine: the bubbles.</summary>
    public Action<GameModuleCenter>? AfterCoffee { get; init; }

    /// <summary>Game modules after the meetings: the attention feature.</summary>
    public Action<GameModuleCenter>? AfterMeetings { get; init; }

    /// <summary>Scene set-up first of all: the effects and the floor's views.</summary>
    public Action? SceneFirst { get; init; }

    /// <summary>Scene set-up before the office makes its figures: what shows their signs and effects.</summary>
    public Action? SceneBeforeFigures { get; init; }

    /// <summary>Scene set-up after the clock: the bubbles.</summary>
    public Action? SceneAfterClock { get; init; }

    /// <summary>Scene set-up after the behaviours: touch input.</summary>
    public Action? SceneAfterBehaviours { get; init; }
}
