using FirmFloor.Engine.Hosting;
using FirmFloor.Game.App;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Game.Tests;

/// <summary>A headless game on the real content, on a manual clock with its log captured; it can be kept in loading.</summary>
internal sealed class TestGame : IDisposable
{
    private readonly StringWriter _log = new();
    private readonly bool _ownsDataDirectory;

    public TestGame(Action<GameStateSteps>? configure = null, bool staysInLoading = false, int seed = 1, string language = "en", string? contentDirectory = null, float frameSeconds = 1f / 60f, Action<GameContext>? configureContext = null, string? dataDirectory = null, ManualClock? clock = null, Action<string>? prepareData = null, bool backgroundWrites = false)
    {
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("firmfloor-test-").FullName;
        _ownsDataDirectory = dataDirectory == null;
        prepareData?.Invoke(DataDirectory);
        var content = contentDirectory ?? ContentDirectory;
        var app = new FirmFloorApp(new GameOptions(DataDirectory, content, language, Seed: seed, ArchiveWritesInBackground: backgroundWrites))
        {
            ConfigureContext = context =>
            {
                context.LogOutput = _log;
                configureContext?.Invoke(context);
            },
            ConfigureSteps = steps =>
            {
                if (staysInLoading)
                {
                    steps.LoadGameScene = () => new EndlessSceneLoad();
                }

                configure?.Invoke(steps);
            },
        };
        Runner = new HeadlessGameRunner(app, clock ?? new ManualClock(), frameSeconds);
        Runner.Start();
    }

    /// <summary>The game's own content, copied beside the tests.</summary>
    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public HeadlessGameRunner Runner { get; }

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
        if (_ownsDataDirectory)
        {
            Directory.Delete(DataDirectory, true);
        }
    }

    private sealed class EndlessSceneLoad : ISceneLoadOperation
    {
        public float Progress => 0f;

        public bool IsDone => false;

        public bool AllowSceneActivation { get; set; }
    }
}
