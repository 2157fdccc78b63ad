using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Clock;

namespace FirmFloor.Rules.Tests;

/// <summary>
/// A game of the rules alone over the shipped tables and a fresh data folder, started as the game starts: the
/// office's line-up, the loading state with its tables and scene set-up, then the game state, without the
/// presentation's slots and without a scene. Tables can be overridden per test; <see cref="Restart"/> pauses (the
/// archive is written) and starts a new process later on.
/// </summary>
internal sealed class RulesGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The frame step of <see cref="RunUntil"/>, as the headless game runs.</summary>
    public static readonly TimeSpan FrameStep = TimeSpan.FromSeconds(0.05);

    // Loading counts its progress on from the tables to 100, one step per frame.
    private const int LoadingFrames = 1000;

    private static readonly string _shippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly string _content;
    private readonly int _seed;
    private GameContext.Scope _scope;
    private OfficeStartUp _startUp = new(presentation: null);
    private CoroutineScript? _routines;
    private DateTime _lastFrame;

    public RulesGame(int seed = 11, Dictionary<string, string>? tableOverrides = null)
    {
        _seed = seed;
        DataDirectory = Directory.CreateTempSubdirectory("firmfloor-office-").FullName;
        _content = tableOverrides is { Count: > 0 } ? EditedContent(tableOverrides) : _shippedContent;
        _scope = Boot(Start);
    }

    public string DataDirectory { get; }

    public ManualClock Clock { get; private set; } = new();

    public StringWriter Log { get; private set; } = new();

    public List<(int Employee, BehaviourDefine Behaviour, int OptionalID, int OptionalValue)> Events { get; } = [];

    public void Advance(TimeSpan step) => Clock.Advance(step);

    /// <summary>Frames of <see cref="FrameStep"/> each until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 20_000)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            Advance(FrameStep);
            Frame();
        }

        return condition();
    }

    public void RunToMinute(int clockMinute) =>
        Assert.True(RunUntil(() => GameTimeModule.GetTodayElapsedMinutes() >= clockMinute), $"the clock never reached minute {clockMinute}");

    public void RunToSettlement() =>
        Assert.True(RunUntil(() => GameStateModule.CurrentState is SettlementState), "the day never reached its settlement");

    /// <summary>The application goes to the background (the archive is written) or comes back.</summary>
    public void Pause(bool paused = true) => _startUp.OnPause(paused);

    /// <summary>One frame of the game: every module, then the routines, then every module's late update.</summary>
    public void Frame()
    {
        _startUp.Update();
        _routines?.Tick((float)(Clock.UtcNow - _lastFrame).TotalSeconds);
        _lastFrame = Clock.UtcNow;
        _startUp.LateUpdate();
    }

    /// <summary>Pauses (the archive is written) and starts the game again <paramref name="away"/> later.</summary>
    public void Restart(TimeSpan away)
    {
        Pause();
        var next = Clock.UtcNow + away;
        _scope.Dispose();
        _scope = Boot(next);
    }

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
        if (_content != _shippedContent)
        {
            Directory.Delete(_content, recursive: true);
        }
    }

    // The shipped content with the overridden tables replaced: the tables are copied, everything else is linked.
    private static string EditedContent(Dictionary<string, string> tableOverrides)
    {
        var content = Directory.CreateTempSubdirectory("firmfloor-tables-").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(_shippedContent).Where(entry => Path.GetFileName(entry) != "tables"))
        {
            Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(entry)), entry);
        }

        var tables = Directory.CreateDirectory(Path.Combine(content, "tables")).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(_shippedContent, "tables"), "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var target = Path.Combine(tables, Path.GetFileName(file));
            if (tableOverrides.TryGetValue(name, out var text))
            {
                File.WriteAllText(target, text);
            }
            else
            {
                File.Copy(file, target);
            }
        }

        return content;
    }

    private GameContext.Scope Boot(DateTime utcNow)
    {
        Log = new StringWriter();
        Clock = new ManualClock(utcNow, TimeSpan.Zero);
        _lastFrame = utcNow;
        var context = new GameContext(Clock, new SeededRandomSource(_seed), new GameOptions(DataDirectory, _content)) { LogOutput = Log };
        var scope = context.Enter();
        _routines = new CoroutineScript();
        var steps = new GameStateSteps { LoadGameScene = static () => null };
        steps.SceneSetUp.Add(RecordEvents);
        _startUp = new OfficeStartUp(presentation: null);
        _startUp.Start();
        for (var frame = 0; frame < LoadingFrames && !_startUp.IsInitializationFinished; frame++)
        {
            Frame();
        }

        Assert.True(_startUp.IsInitializationFinished, LoadingState.Failure ?? "the game state was never entered");
        return scope;
    }

    private void RecordEvents()
    {
        Events.Clear();
        BehaviourModule.AddMsgListener<BehaviourEventMessage>(msg => Events.Add((msg.EmployeeID, msg.Behaviour, msg.OptionalID, msg.OptionalValue)));
    }
}
