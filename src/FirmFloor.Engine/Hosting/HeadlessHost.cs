using System.Numerics;
using FirmFloor.Engine.Audio;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Hosting;

/// <summary>
/// Runs a game without a window, as fast as the machine allows: every frame advances the manual clock by
/// the fixed frame step, plays the next injected input, and calls Update, LateUpdate and Draw (unless drawing is
/// off) in that order.
/// While paused, frames still pass (the clock moves, as time passes for an app in the background) but the
/// game gets no calls, as with a minimised window.
/// </summary>
/// <example>
/// <code>
/// var host = new HeadlessHost(app);
/// host.Input.Click(new Vector2(640, 360));
/// host.RunFrames(10);
/// host.RunFor(TimeSpan.FromMinutes(5));
/// host.Pause(true); host.RunFor(TimeSpan.FromHours(2)); host.Pause(false);
/// host.Quit();
/// </code>
/// </example>
public sealed class HeadlessHost : IHostServices
{
    private readonly IGameApp _app;
    private readonly HostLifecycle _lifecycle;
    private readonly HeadlessTextureFactory _textures = new();
    private readonly List<string> _screenshotRequests = [];
    private readonly float _frameSeconds;
    private bool _started;
    private bool _quitRequested;

    /// <summary>A host for <paramref name="app"/>; the game starts with the first frame or an explicit <see cref="Start"/>.</summary>
    public HeadlessHost(IGameApp app, HeadlessHostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(app);
        options ??= new HeadlessHostOptions();
        if (options.FrameStep <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "The frame step must be positive.");
        }

        _app = app;
        _lifecycle = new HostLifecycle(app);
        FrameStep = options.FrameStep;
        _frameSeconds = (float)options.FrameStep.TotalSeconds;
        Clock = options.Clock ?? new ManualClock();
        Input = options.Input ?? new InjectedInput();
        Renderer = new HeadlessRenderer(options.ScreenSize);
        Audio = options.Audio ?? new HeadlessAudioDevice(Clock);
        DrawsFrames = options.DrawsFrames;
    }

    /// <summary>The clock the game reads; tests may advance it between frames.</summary>
    public ManualClock Clock { get; }

    /// <summary>The input the game reads; feed it before running frames.</summary>
    public InjectedInput Input { get; }

    /// <summary>The renderer the game draws into, with the counts of the last drawn frame.</summary>
    public HeadlessRenderer Renderer { get; }

    /// <summary>Game time per frame.</summary>
    public TimeSpan FrameStep { get; }

    /// <summary>Frames run so far, paused ones included.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while the game is paused.</summary>
    public bool IsPaused => _lifecycle.IsPaused;

    /// <summary>True while the game has the focus.</summary>
    public bool IsFocused => _lifecycle.IsFocused;

    /// <summary>True once the game has been told to quit; later runs do nothing.</summary>
    public bool HasQuit => _lifecycle.HasQuit;

    /// <summary>The paths the game asked to save screenshots to, in order; no files are written.</summary>
    public IReadOnlyList<string> ScreenshotRequests => _screenshotRequests;

    /// <inheritdoc />
    IClock IHostServices.Clock => Clock;

    /// <inheritdoc />
    IInputSource IHostServices.Input => Input;

    /// <inheritdoc />
    public ITextureFactory Textures => _textures;

    /// <inheritdoc />
    public IAudioDevice Audio { get; }

    /// <summary>The recording device, when the host made its own.</summary>
    public HeadlessAudioDevice? RecordedAudio => Audio as HeadlessAudioDevice;

    /// <inheritdoc />
    public Vector2 ScreenSize => Renderer.ScreenSize;

    /// <inheritdoc />
    public bool IsHeadless => true;

    /// <inheritdoc />
    public bool IsFullscreen { get; private set; }

    /// <inheritdoc />
    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    /// <inheritdoc />
    public bool DrawsFrames { get; }

    /// <summary>Starts the game if it has not started yet.</summary>
    public void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _app.Start(this);
    }

    /// <summary>Runs up to <paramref name="count"/> frames; stops early when the game quits. Returns the frames run.</summary>
    public int RunFrames(int count)
    {
        Start();
        var run = 0;
        while (run < count && !HasQuit)
        {
            RunFrame();
            run++;
        }

        return run;
    }

    /// <summary>Runs as many frames as cover <paramref name="gameTime"/> (rounded up to whole frames). Returns the frames run.</summary>
    public int RunFor(TimeSpan gameTime)
    {
        if (gameTime <= TimeSpan.Zero)
        {
            return 0;
        }

        var frames = (gameTime.Ticks + FrameStep.Ticks - 1) / FrameStep.Ticks;
        return RunFrames((int)Math.Min(frames, int.MaxValue));
    }

    /// <summary>Runs frames until the game asks to quit, at most <paramref name="maxFrames"/>. Returns true when it quit.</summary>
    public bool RunUntilQuit(int maxFrames)
    {
        RunFrames(maxFrames);
        return HasQuit;
    }

    /// <summary>Sends the app to the background (true) or brings it back (false); repeated calls send nothing.</summary>
    public void Pause(bool paused) => _lifecycle.SetPaused(paused);

    /// <summary>Takes (false) or gives back (true) the focus; repeated calls send nothing.</summary>
    public void SetFocus(bool focused) => _lifecycle.SetFocused(focused);

    /// <summary>Ends the game now, as closing the window does: pause first, then quit.</summary>
    public void Quit()
    {
        Start();
        _lifecycle.Quit();
    }

    /// <summary>Changes the size the game sees, as resizing the window does.</summary>
    public void Resize(Vector2 screenSize) => Renderer.ScreenSize = screenSize;

    /// <inheritdoc />
    public void RequestQuit() => _quitRequested = true;

    /// <inheritdoc />
    public void SaveScreenshot(string path) => _screenshotRequests.Add(path);

    private void RunFrame()
    {
        FrameCount++;
        Clock.Advance(FrameStep);
        Input.BeginFrame();
        if (!IsPaused)
        {
            _app.Update(_frameSeconds);
            _app.LateUpdate(_frameSeconds);
            if (DrawsFrames)
            {
                Renderer.BeginFrame();
                _app.Draw(Renderer);
            }
        }

        if (_quitRequested)
        {
            _lifecycle.Quit();
        }
    }
}
