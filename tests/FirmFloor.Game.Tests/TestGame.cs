using FirmFloor.Engine.Hosting;
using FirmFloor.Game.App;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Game.Tests;

/// <summary>
/// The tests' one way to start the whole game: the game's own start-up (the app, its loading state and state machine)
/// run headless on the real content, on a manual clock with its log captured. It can be kept in loading, and its
/// tables edited (<c>editTable</c> gets each table's name and text and answers the text to load).
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly StringWriter _log = new();
    private readonly bool _ownsDataDirectory;
    private readonly string? _editedContent;

    public TestGame(Action<GameStateSteps>? configure = null, bool staysInLoading = false, int seed = 1, string language = "en", string? contentDirectory = null, float frameSeconds = 1f / 60f, Action<GameContext>? configureContext = null, string? dataDirectory = null, ManualClock? clock = null, Action<string>? prepareData = null, Func<string, string, string>? editTable = null, bool backgroundWrites = false)
    {
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("firmfloor-test-").FullName;
        _ownsDataDirectory = dataDirectory == null;
        prepareData?.Invoke(DataDirectory);
        var content = contentDirectory ?? ContentDirectory;
        if (editTable != null)
        {
            content = _editedContent = EditedContent(content, editTable);
        }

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
        Assert.True(Runner.RunUntil(() => Runner.App.Main.IsInitializationFinished, 1000), "the game state was never entered");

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
        if (_editedContent != null)
        {
            Directory.Delete(_editedContent, true);
        }

        if (_ownsDataDirectory)
        {
            Directory.Delete(DataDirectory, true);
        }
    }

    // The content with some tables edited: the tables are copied, everything else is linked.
    private static string EditedContent(string source, Func<string, string, string> editTable)
    {
        var edited = Directory.CreateTempSubdirectory("firmfloor-content-").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(source).Where(entry => Path.GetFileName(entry) != "tables"))
        {
            Directory.CreateSymbolicLink(Path.Combine(edited, Path.GetFileName(entry)), entry);
        }

        var tables = Directory.CreateDirectory(Path.Combine(edited, "tables")).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(source, "tables")))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            File.WriteAllText(Path.Combine(tables, Path.GetFileName(file)), editTable(table, File.ReadAllText(file)));
        }

        return edited;
    }

    private sealed class EndlessSceneLoad : ISceneLoadOperation
    {
        public float Progress => 0f;

        public bool IsDone => false;

        public bool AllowSceneActivation { get; set; }
    }
}
