using FirmFloor.Engine.Hosting;
using FirmFloor.Game.App;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Game.Tests;

/// <summary>A headless game on the real content, on a manual clock with its log captured; it can be kept in loading.</summary>
internal sealed class TestGame : IDisposable
{
    private readonly StringWriter _log = new();

    private readonly Action<GameStateSteps>? _configure;
    private readonly bool _staysInLoading;
    private readonly int _seed;
    private readonly string _language;
    private readonly string _content;
    private readonly float _frameSeconds;

    public TestGame(Action<GameStateSteps>? configure = null, bool staysInLoading = false, int seed = 1, string language = "en", string? contentDirectory = null, float frameSeconds = 1f / 60f)
    {
        DataDirectory = Directory.CreateTempSubdirectory("firmfloor-test-").FullName;
        _configure = configure;
        _staysInLoading = staysInLoading;
        _seed = seed;
        _language = language;
        _content = contentDirectory ?? ContentDirectory;
        _frameSeconds = frameSeconds;
        Runner = Boot(new ManualClock());
    }

    /// <summary>Ends the game as a player closing the window does (the archive is written) and starts it again on the same data folder and clock.</summary>
    public void Restart()
    {
        Runner.Quit();
        Runner = Boot(Runner.Clock);
        RunToGameState();
    }

    private HeadlessGameRunner Boot(ManualClock clock)
    {
        var app = new FirmFloorApp(new GameOptions(DataDirectory, _content, _language, Seed: _seed))
        {
            ConfigureContext = context => context.LogOutput = _log,
            ConfigureSteps = steps =>
            {
                if (_staysInLoading)
                {
                    steps.LoadGameScene = () => new EndlessSceneLoad();
                }

                _configure?.Invoke(steps);
            },
        };
        var runner = new HeadlessGameRunner(app, clock, _frameSeconds);
        runner.Start();
        return runner;
    }

    /// <summary>The game's own content, copied beside the tests.</summary>
    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public HeadlessGameRunner Runner { get; private set; }

    public string DataDirectory { get; }

    public GameContext Context => Runner.App.Context!;

    public string Log => _log.ToString();

    /// <summary>Runs frames until the game state has been entered the first time.</summary>
    public void RunToGameState() =>
        Assert.True(Runner.RunUntil(() => Runner.App.Main.IsInitializationFinished, 500), "the game state was never entered");

    /// <summary>Runs <paramref name="action"/> inside the game's context, as a module would.</summary>
    public void Do(Action action)
    {
        using var scope = Context.Enter();
        action();
    }

    /// <summary>Reads a value inside the game's context.</summary>
    public T Read<T>(Func<T> read)
    {
        using var scope = Context.Enter();
        return read();
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(DataDirectory, true);
    }

    private sealed class EndlessSceneLoad : ISceneLoadOperation
    {
        public float Progress => 0f;

        public bool IsDone => false;

        public bool AllowSceneActivation { get; set; }
    }
}
