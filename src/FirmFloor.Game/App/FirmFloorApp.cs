using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.Assets.Bundles;
using FirmFloor.Game.Platform;
using FirmFloor.Game.Platform.Attribution;
using FirmFloor.Game.Platform.Desktop;
using FirmFloor.Game.Platform.ErrorReporting;
using FirmFloor.Game.Platform.Sound;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Lighting;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.Sound;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.App;

/// <summary>The game as a host runs it. Every callback runs inside the game's own context.</summary>
public sealed class FirmFloorApp : IGameApp
{
    private static readonly Rgba _clearColour = new(40, 44, 52);

    private readonly GameOptions _options;
    private readonly MainScript _main = new();
    private GameContext? _context;
    private CoroutineScript? _routines;
    private DrawLayers? _drawLayers;
    private AssetLayer? _assets;
    private IInputSource? _input;
    private IHostServices? _host;
    private readonly List<string> _saveFailures = [];
    private PlatformServices? _platform;
    private bool _fontLoaded;
    private readonly FloorLighting _lighting = new();

    /// <summary>Creates the game with the executable's options.</summary>
    public FirmFloorApp(GameOptions options)
    {
        _options = options;
    }

    /// <summary>The options the game was started with.</summary>
    public GameOptions Options => _options;

    /// <summary>The game's context once started.</summary>
    public GameContext? Context => _context;

    /// <summary>The start-up script and main loop.</summary>
    public MainScript Main => _main;

    /// <summary>Plugs steps into the game states before loading starts (tools and tests).</summary>
    public Action<GameStateSteps>? ConfigureSteps { get; init; }

    /// <summary>Adjusts the context before anything is built (tests route the log, for example).</summary>
    public Action<GameContext>? ConfigureContext { get; init; }

    /// <summary>The real time for file names; the system clock when not set (tests fix it).</summary>
    public IClock? WallClock { get; init; }

    /// <summary>Why each save of this session that did not reach the disk failed, in order.</summary>
    public IReadOnlyList<string> SaveFailures => _saveFailures;

    /// <inheritdoc />
    public void Start(IHostServices host)
    {
        var random = new SeededRandomSource(_options.Seed ?? unchecked((int)host.Clock.UtcNow.Ticks));
        _context = new GameContext(host.Clock, random, _options, WallClock);
        _context.Register(host);
        ConfigureContext?.Invoke(_context);
        using var scope = _context.Enter();

        _routines = new CoroutineScript();
        _drawLayers = new DrawLayers();
        _input = host.Input;
        _host = host;
        _assets = new AssetLayer(_options.ContentDirectory, host.Textures, GameComponents.CreateRegistry());
        _assets.Stage.ScreenSize = host.ScreenSize;
        _assets.Stage.WorldOverlay = _lighting.Draw;
        Tooltip.Localize = LocalizationConfig.GetLanguageDescByKey;
        _assets.Stage.WorldClickable = picks => TouchInputModule.IsTouchable && picks.Any(node => TouchInputModule.ClassifyTag(node.Tag) != null);
        _assets.Stage.IsPresented = host.DrawsFrames;
        _platform = StartPlatform(host);
        var mainSceneError = MainScene.Load(_assets);
        StartSound(host);
        var steps = new GameStateSteps();
        ConfigureSteps?.Invoke(steps);
        steps.EngineModulesBuilt.Add(() => EngineModuleCenter.AddMsgListener<ArchiveWriteFailedMessage>(msg => _saveFailures.Add(msg.Failure)));
        _main.Start();
        if (mainSceneError != null)
        {
            LogModule.Error(mainSceneError);
        }

        if (!host.Audio.IsAvailable)
        {
            LogModule.Warning("No sound device found: the game runs silent");
        }

        // The package library launches while the game loads, so the first sound already finds its package.
        if (SettingAsset.Current?.isLoadFromAssetBundle == true)
        {
            _ = AssetBundleManager.Instance;
        }
    }

    /// <inheritdoc />
    public void Update(float deltaSeconds)
    {
        if (_context == null)
        {
            return;
        }

        using var scope = _context.Enter();
        try
        {
            _platform?.Update();
            _assets?.Pump();
            AssetBundleManager.Current?.Update();
            _main.Update();
            _routines?.Tick(deltaSeconds);
            if (_input != null)
            {
                _assets?.Stage.Update(deltaSeconds, _input.Pointer);
                KeyBindings.Update(_input, deltaSeconds);
            }

            _lighting.Update(deltaSeconds);
        }
        catch (Exception exception) when (Escaping(exception))
        {
            // Never reached: the filter only records the exception, which goes on as it would have.
        }
    }

    /// <inheritdoc />
    public void LateUpdate(float deltaSeconds)
    {
        if (_context == null)
        {
            return;
        }

        using var scope = _context.Enter();
        try
        {
            _main.LateUpdate();
            _assets?.Stage.LateUpdate(deltaSeconds);
        }
        catch (Exception exception) when (Escaping(exception))
        {
            // Never reached, as in Update.
        }
    }

    /// <inheritdoc />
    public bool IsLoading => _context != null && !_main.IsInitializationFinished;

    /// <summary>Draws the scene's world through its camera, then the UI root in screen space, then any extra layers.</summary>
    public void Draw(IRenderer renderer)
    {
        if (_context == null || _assets == null)
        {
            renderer.Clear(_clearColour);
            return;
        }

        using var scope = _context.Enter();
        if (!_fontLoaded)
        {
            _fontLoaded = true;
            GameFont.Load(renderer, _options.ContentDirectory);

            // Balloons are sized with the font they are drawn in.
            EmployeeSpeechBubble.TextMeasurer = renderer;
        }

        try
        {
            _assets.Stage.Draw(renderer);
            _drawLayers?.Draw(renderer);
        }
        catch (Exception exception) when (Escaping(exception))
        {
            // Never reached, as in Update.
        }
    }

    /// <inheritdoc />
    public void OnPause(bool paused) => InContext(() =>
    {
        _platform?.OnPause(paused);
        _main.OnPause(paused);
    });

    /// <inheritdoc />
    public void OnFocus(bool focused) => InContext(() =>
    {
        ApplicationScene.OnFocus(focused);
        _main.OnFocus(focused);
    });

    /// <inheritdoc />
    public void OnQuit() => InContext(() =>
    {
        _main.OnQuit();
        _platform?.OnQuit();
    });

    // The first scene's application object: its wake starts the bridge, analytics, social events, ads and error
    // reports; the window has the focus at launch, which clears the reminders scheduled when the game went away.
    private static PlatformServices StartPlatform(IHostServices host)
    {
        var platform = PlatformServices.Create(host);
        var layer = DesktopNativeLayer.Current!;
        layer.Screens = new DesktopScreens();
        layer.AttributionSink = token => AttributionClient.Current?.Report(token);
        var application = new Node("ApplicationScene");
        AssetLayer.CurrentStage?.KeepAlive(application);
        application.AddComponent(new ApplicationScene(GameContext.Current?.Options.Language, CultureInfo.CurrentUICulture, host.Input)
        {
            BackKeyInterceptor = PanelBackKey.CloseTopPanel,
        });
        ApplicationScene.OnFocus(true);
        return platform;
    }

    // Without a sound device the game still runs on a silent one (and says so once the log exists).
    private static void StartSound(IHostServices host)
    {
        SoundClips.Register(host.Audio);
        OVSound2D.Attach(host.Audio);
    }

    private void InContext(Action action)
    {
        if (_context == null)
        {
            return;
        }

        using var scope = _context.Enter();
        try
        {
            action();
        }
        catch (Exception exception) when (Escaping(exception))
        {
            // Never reached, as in Update.
        }
    }

    // An exception leaving a callback ends the game. It is recorded, and the saves already handed to the writer are
    // let finish first: each is a copy of a whole state from before the fault, and the process would cut them off.
    private static bool Escaping(Exception exception)
    {
        ExceptionHandler.Witness(exception);
        ArchiveModule.WaitForWrites();
        return false;
    }
}
