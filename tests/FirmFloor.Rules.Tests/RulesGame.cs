using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Behaviour;

namespace FirmFloor.Rules.Tests;

/// <summary>
/// A game of the rules alone over the shipped tables and a fresh data folder: the office's line-up and scene set-up
/// exactly as the game runs them, without the presentation's slots and without a scene. Tables can be overridden
/// per test; <see cref="Restart"/> writes the archive and starts a new process later on.
/// </summary>
internal sealed class RulesGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly Dictionary<string, string> _tableOverrides;
    private readonly int _seed;
    private GameContext.Scope _scope;

    public RulesGame(int seed = 11, Dictionary<string, string>? tableOverrides = null)
    {
        _seed = seed;
        _tableOverrides = tableOverrides ?? [];
        DataDirectory = Path.Combine(Path.GetTempPath(), "firmfloor-office-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        _scope = Boot(Start);
    }

    public string DataDirectory { get; }

    public ManualClock Clock { get; private set; } = new();

    public StringWriter Log { get; private set; } = new();

    public List<(int Employee, BehaviourDefine Behaviour, int OptionalID, int OptionalValue)> Events { get; } = [];

    public void Advance(TimeSpan step) => Clock.Advance(step);

    /// <summary>One frame of every game module.</summary>
    public void Frame() => GameModuleCenter.Update();

    /// <summary>Pauses (the archive is written) and starts the game again <paramref name="away"/> later.</summary>
    public void Restart(TimeSpan away)
    {
        EngineModuleCenter.DispatchMsg(GameMessagePool.Get<ApplicationPauseMessage>()!.Assemble(true));
        var next = Clock.UtcNow + away;
        _scope.Dispose();
        _scope = Boot(next);
    }

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }

    private GameContext.Scope Boot(DateTime utcNow)
    {
        Log = new StringWriter();
        Clock = new ManualClock(utcNow, TimeSpan.Zero);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var context = new GameContext(Clock, new SeededRandomSource(_seed), new GameOptions(DataDirectory, content)) { LogOutput = Log };
        var scope = context.Enter();
        var steps = new GameStateSteps();
        OfficeLineUp.PlugSceneSetUp(steps, presentation: null);
        OfficeLineUp.Create(presentation: null);
        foreach (var config in GameContext.Get<GameConfigModule>()!.Configs.All)
        {
            var text = _tableOverrides.TryGetValue(config.AssetName, out var custom)
                ? custom
                : File.ReadAllText(Path.Combine(content, "tables", config.AssetName + ".json"));
            config.ParseJson(text);
        }

        Events.Clear();
        BehaviourModule.AddMsgListener<BehaviourEventMessage>(msg => Events.Add((msg.EmployeeID, msg.Behaviour, msg.OptionalID, msg.OptionalValue)));
        foreach (var step in steps.ModuleSceneSetUp)
        {
            step();
        }

        return scope;
    }
}
