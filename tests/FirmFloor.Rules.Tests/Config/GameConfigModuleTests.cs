/*
 * Drives the loading routines of GameConfigModule frame by frame and checks order, progress and
 * failure. The constructor connects the message pool, the state steps and the module, so progress
 * messages arrive at _ui, where OnProgress stores them with the row count of the table just
 * requested. TestSource sits between the module and the content files, notes each requested
 * address and can replace the text of a table. A test starts a routine and moves it on with
 * RunFrames.
 */
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Loading;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Rules.Tests.Config;

public sealed class GameConfigModuleTests : IDisposable
{
    private static readonly string _content = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>
    /// The module brings its own table holders, so the game is created without any.
    /// </summary>
    private readonly ConfigTestGame _game = new(withConfigs: false);
    private readonly CoroutineScript _routines = new();
    private readonly GameMessageDispatcher _ui = new();
    private readonly TestSource _source = new(new ContentTableSource(_content));
    private readonly List<(int Progress, int RowsOfThatTable)> _progress = [];
    private readonly GameConfigModule _module;

    public GameConfigModuleTests()
    {
        // Created for the effect of their constructors; the test keeps no reference to them.
        _ = new GameMessagePool();
        _ = new GameStateSteps { ProgressDispatcher = () => _ui };
        _module = new GameConfigModule(_source);
        _ui.AddMsgListener<LoadingProgressGameMessage>(OnProgress);
    }

    [Fact]
    public void The_main_tables_report_progress_1_to_16_as_each_arrives_before_it_is_parsed()
    {
        var routine = CoroutineScript.Run(GameConfigModule.LoadConfig())!;
        RunFrames(100);

        Assert.True(routine.IsDone);
        Assert.Equal(16, GameConfigModule.Count);
        Assert.Equal(Enumerable.Range(1, 16), _progress.Select(p => p.Progress));
        // Zero rows at the time of the message shows that progress is reported before the table is
        // parsed.
        Assert.All(_progress, p => Assert.Equal(0, p.RowsOfThatTable));
        Assert.All(_module.Configs.Main, config => Assert.True(config.RowCount > 0, config.AssetName));
        // The localization table is not one of the 16 main tables; PreloadConfig loads it.
        Assert.Equal(0, _module.Configs.Localization.RowCount);
        Assert.Null(GameConfigModule.LoadFailure);
    }

    [Fact]
    public void Each_table_waits_for_a_later_frame()
    {
        CoroutineScript.Run(GameConfigModule.LoadConfig());
        RunFrames(3);

        // Three ticks give three reports, so no frame takes in more than one table.
        Assert.Equal([1, 2, 3], _progress.Select(p => p.Progress));
    }

    [Fact]
    public void Preloading_loads_only_the_localization_table()
    {
        var routine = CoroutineScript.Run(GameConfigModule.PreloadConfig())!;
        RunFrames(5);

        Assert.True(routine.IsDone);
        // Preloading also reports progress, counted from 1.
        Assert.Equal([1], _progress.Select(p => p.Progress));
        Assert.Equal(["LocalizationTemplate"], _source.Requested);
        Assert.Equal("Day {0}", LocalizationConfig.GetLanguageDescByKey("maininterface_date"));
    }

    /// <summary>
    /// A null text plays a missing asset, the cut-off JSON a malformed one. For the second only the
    /// "LevelTemplate: " prefix is compared, as the rest depends on the parser.
    /// </summary>
    [Theory]
    [InlineData(null, "Resource does not exist exception, path :LevelTemplate")]
    [InlineData("""[{"Key":40001,""", "LevelTemplate: ")]
    public void A_missing_or_malformed_table_stops_loading_for_good(string? levelTable, string expected)
    {
        _source.Override("LevelTemplate", levelTable);
        var routine = CoroutineScript.Run(GameConfigModule.LoadConfig())!;
        RunFrames(100);

        // The routine neither ends nor throws: it stays on LevelTemplate, the third table, however
        // many frames follow. The next table is never requested and the error is logged once, not
        // once per frame.
        Assert.False(routine.IsDone);
        Assert.Equal([1, 2, 3], _progress.Select(p => p.Progress));
        Assert.DoesNotContain("BuildTemplate", _source.Requested);
        Assert.StartsWith(expected, GameConfigModule.LoadFailure, StringComparison.Ordinal);
        Assert.Equal(1, _game.CountLogLines(expected));
        Assert.Equal(0, _module.Configs.Level.RowCount);
    }

    public void Dispose() => _game.Dispose();

    private void OnProgress(LoadingProgressGameMessage message)
    {
        // Takes the latest request as the table this message is about, which holds because tables
        // are requested one at a time. Single throws if no holder or several have that name.
        var arrived = _module.Configs.All.Single(config => config.AssetName == _source.Requested[^1]);
        _progress.Add((message.Progress, arrived.RowCount));
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _routines.Tick(0.016f);
        }
    }

    private sealed class TestSource : ITableAssetSource
    {
        private readonly ContentTableSource _files;
        private readonly Dictionary<string, string?> _overrides = [];

        public TestSource(ContentTableSource files) => _files = files;

        public List<string> Requested { get; } = [];

        /// <summary>
        /// Call this before loading starts. A null text makes the load of that address fail.
        /// </summary>
        public void Override(string address, string? text) => _overrides[address] = text;

        public ITableAssetLoad Load(string address)
        {
            Requested.Add(address);
            // TryGetValue tells an address overridden with null, which must fail, from one without
            // an override, which is read from the content files.
            return _overrides.TryGetValue(address, out var text) ? new FixedLoad(text) : _files.Load(address);
        }

        /// <summary>
        /// Done from the start, so a routine never waits for it; whether it succeeded depends only
        /// on the text being there.
        /// </summary>
        private sealed class FixedLoad(string? text) : ITableAssetLoad
        {
            public bool IsDone => true;

            public bool Succeeded => text != null;

            public string? Text => text;

            public void Release()
            {
            }
        }
    }
}
