using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;
using FirmFloor.Game.Presentation.Bubbles;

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
    private bool _fontLoaded;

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

    /// <inheritdoc />
    public void Start(IHostServices host)
    {
        var random = new SeededRandomSource(_options.Seed ?? unchecked((int)host.Clock.UtcNow.Ticks));
        _context = new GameContext(host.Clock, random, _options);
        _context.Register(host);
        ConfigureContext?.Invoke(_context);
        using var scope = _context.Enter();

        ApplicationScene.Initialize(_options.Language, CultureInfo.CurrentUICulture);

        _routines = new CoroutineScript();
        _drawLayers = new DrawLayers();
        _input = host.Input;
        _assets = new AssetLayer(_options.ContentDirectory, host.Textures, GameComponents.CreateRegistry());
        _assets.Stage.ScreenSize = host.ScreenSize;
        var mainSceneError = MainScene.Load(_assets);
        var steps = new GameStateSteps();
        ConfigureSteps?.Invoke(steps);
        _main.Start();
        if (mainSceneError != null)
        {
            LogModule.Error(mainSceneError);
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
        _assets?.Pump();
        _main.Update();
        _routines?.Tick(deltaSeconds);
        if (_input != null)
        {
            _assets?.Stage.Update(deltaSeconds, _input.Pointer);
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
        _main.LateUpdate();
        _assets?.Stage.LateUpdate(deltaSeconds);
    }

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

        _assets.Stage.Draw(renderer);
        _drawLayers?.Draw(renderer);
    }

    /// <inheritdoc />
    public void OnPause(bool paused) => InContext(() => _main.OnPause(paused));

    /// <inheritdoc />
    public void OnFocus(bool focused) => InContext(() => _main.OnFocus(focused));

    /// <inheritdoc />
    public void OnQuit() => InContext(_main.OnQuit);

    private void InContext(Action action)
    {
        if (_context == null)
        {
            return;
        }

        using var scope = _context.Enter();
        action();
    }
}
