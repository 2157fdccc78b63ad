using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FirmFloor.Engine.Audio;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Raylib.Audio;
using FirmFloor.Engine.Raylib.Graphics;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// Runs a game in a resizable desktop window. Escape belongs to the game (it never closes the window); F11 and
/// Alt+Enter switch fullscreen; the window's placement is restored from and stored in the preferences when given;
/// minimising pauses the game and stops its frames, restoring resumes it; focus changes are forwarded; closing
/// the window, SIGINT or SIGTERM pause the game first and then quit it, and <see cref="Run"/> returns 0.
/// </summary>
public sealed class RaylibWindowHost : IHostServices
{
    /// <summary>What is reported when there is no display to open a window on.</summary>
    public const string NoDisplayMessage = "no display found: run it on a desktop session or under Xvfb";

    // A frame that took longer (a stall, a debugger break) is counted as this long, so game time never jumps.
    private const float MaxFrameSeconds = 1f / 3f;

    // While the game loads, frames that are not drawn run for this long after the drawn one's update.
    private static readonly TimeSpan _loadingBudget = TimeSpan.FromMilliseconds(12);

    private readonly RaylibWindowOptions _options;
    private readonly RaylibInput _input = new();
    private readonly RaylibTextureFactory _textures = new();
    private readonly Queue<string> _screenshots = new();
    private readonly List<string> _savedScreenshots = [];
    private readonly FrameCounter _counter = new();
    private readonly FramePresenter _presenter = new();
    private readonly ManagedHeapKeeper _managedHeap = new();
    private readonly Stopwatch _wallClock = new();
    private TimeSpan _lastUpdate;
    private bool _quitRequested;
    private PointerCursor _cursor;
    private bool _fastForwarding;
    private long _frames;
    private IAudioDevice _audio;
    private RaylibAudioDevice? _nativeAudio;

    /// <summary>A host that opens its window when <see cref="Run"/> is called.</summary>
    public RaylibWindowHost(RaylibWindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        Clock = (IClock?)options.FixedStep?.Clock ?? new SystemClock();
        _audio = new HeadlessAudioDevice(Clock, record: false);
    }

    /// <inheritdoc />
    public IClock Clock { get; }

    /// <inheritdoc />
    public IInputSource Input => _input;

    /// <inheritdoc />
    public ITextureFactory Textures => _textures;

    /// <inheritdoc />
    public IAudioDevice Audio => _audio;

    /// <inheritdoc />
    public Vector2 ScreenSize => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <inheritdoc />
    public bool IsHeadless => false;

    /// <inheritdoc />
    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <inheritdoc />
    public void SetFullscreen(bool fullscreen)
    {
        // Borderless covers the screen at the desktop's resolution, so the window keeps its fonts and textures.
        if (fullscreen != IsFullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    /// <summary>The full paths of the screenshots written so far, in order.</summary>
    public IReadOnlyList<string> SavedScreenshots => _savedScreenshots;

    /// <summary>
    /// False when the system plainly has no display to open a window on (on Linux and BSD: neither DISPLAY
    /// nor WAYLAND_DISPLAY is set); the native library would fail or crash there.
    /// </summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <inheritdoc />
    public void RequestQuit() => _quitRequested = true;

    /// <inheritdoc />
    public void SetPointerCursor(PointerCursor cursor)
    {
        if (cursor == _cursor || !RL.IsWindowReady())
        {
            return;
        }

        _cursor = cursor;
        RL.SetMouseCursor(cursor == PointerCursor.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <inheritdoc />
    public void SaveScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            _options.Error.WriteLine("screenshot not saved: no file name given");
            return;
        }

        _screenshots.Enqueue(Path.GetFullPath(path));
    }

    /// <summary>Opens the window and runs <paramref name="app"/> until it quits. Returns the process exit code: 0 after a clean quit, 1 when no window could be opened.</summary>
    public int Run(IGameApp app)
    {
        ArgumentNullException.ThrowIfNull(app);
        if (!HasDisplay())
        {
            _options.Error.WriteLine(NoDisplayMessage);
            return 1;
        }

        // Listen before the window opens: a signal during start-up must still end the game cleanly.
        using var signals = new QuitSignals();
        RL.SetTraceLogLevel(_options.Log is not null && _options.NativeDetail ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // Always-run keeps events polled while minimised, so a close or a signal is still seen there.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        RL.SetConfigFlags(_options.Multisampling ? flags | ConfigFlags.Msaa4xHint : flags);
        var placement = new WindowPlacementKeeper(_options.PreferencesPath, Clock, _options.Error);
        var stored = _options.SizeIsExplicit ? null : placement.Stored;
        RL.InitWindow(Math.Max(stored?.Width ?? _options.Width, 1), Math.Max(stored?.Height ?? _options.Height, 1), _options.Title);
        if (!RL.IsWindowReady())
        {
            _options.Error.WriteLine("could not open a window (is the display usable and OpenGL available?)");
            return 1;
        }

        try
        {
            RL.SetExitKey(KeyboardKey.Null);
            RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            _presenter.TargetFps = _options.TargetFps;
            placement.Restore(keepSize: _options.SizeIsExplicit);
            WriteLog(string.Create(CultureInfo.InvariantCulture, $"window {RL.GetScreenWidth()}x{RL.GetScreenHeight()} opened"));
            if (!_options.Silent && RaylibAudioDevice.TryOpen() is { } device)
            {
                _nativeAudio = device;
                _audio = new FallbackAudioDevice(device);
            }

            RunLoop(app, signals, placement);
        }
        finally
        {
            _nativeAudio?.Close();
            _textures.Close();
            RL.CloseWindow();
        }

        return 0;
    }

    private void RunLoop(IGameApp app, QuitSignals signals, WindowPlacementKeeper placement)
    {
        var lifecycle = new HostLifecycle(app);
        using var renderer = new RaylibRenderer();
        app.Start(this);

        while (true)
        {
            var reason = QuitReason(signals);
            if (reason is not null)
            {
                WriteLog("quit: " + reason);
                WriteLog("frame summary: " + _counter.Times.Summary());
                lifecycle.Quit();
                placement.Save();
                return;
            }

            lifecycle.Observe(RL.IsWindowMinimized(), RL.IsWindowFocused());
            _input.Capture();
            placement.Follow(_input.FullscreenToggled);
            if (_input.WasKeyReleased(HostKey.F3))
            {
                _counter.IsVisible = !_counter.IsVisible;
            }

            if (_input.WasKeyReleased(HostKey.F12) && _options.ScreenshotDirectory is { } folder)
            {
                _screenshots.Enqueue(Path.Combine(folder, ScreenshotFileName()));
            }

            _audio.Update();
            StopSoundWithoutClock();
            var step = NextStep(out var draw);
            if (!draw)
            {
                // Events are polled as a drawn frame polls them, so closing and signals still work while fast-forwarding.
                if (!lifecycle.IsPaused)
                {
                    app.Update(step);
                    app.LateUpdate(step);
                }

                RL.PollInputEvents();
                continue;
            }

            RL.BeginDrawing();
            if (!lifecycle.IsPaused)
            {
                app.Update(step);
                app.LateUpdate(step);
                RunLoadingFrames(app);
                _managedHeap.Observe(app.IsLoading);
                app.Draw(renderer);
                renderer.EndFrame();
                WritePendingScreenshots();
            }

            _counter.Draw();
            _presenter.Present();
            _textures.ReleaseIdle();
            _counter.FrameDrawn();
        }
    }

    // A sound device that plays to nothing takes sound as fast as it is mixed and keeps a core busy doing so: it is
    // closed, and the game's sounds go on silently on the game's clock.
    private void StopSoundWithoutClock()
    {
        if (_nativeAudio?.ClocklessWatch is not { } watch || _audio is not FallbackAudioDevice fallback)
        {
            return;
        }

        WriteLog(string.Create(
            CultureInfo.InvariantCulture,
            $"Sound device keeps no time (took {watch.AudioSeconds:0.0} s of audio in {watch.ElapsedSeconds:0.0} s): sound output stopped"));
        fallback.FallBack(new HeadlessAudioDevice(Clock, record: false));
        _nativeAudio.Close();
        _nativeAudio = null;
    }

    // On the wall clock the step is the real frame time; with fixed steps the manual clock moves by the step, and a
    // fast-forwarded frame is drawn only now and then and never waits for the frame rate.
    private float NextStep(out bool draw)
    {
        draw = true;
        if (_options.FixedStep is not { } fixedStep)
        {
            return WallStep();
        }

        _frames++;
        fixedStep.Clock.Advance(fixedStep.FrameStep);
        var fastForward = fixedStep.FastForward?.Invoke() == true;
        if (fastForward != _fastForwarding)
        {
            _fastForwarding = fastForward;
            _presenter.TargetFps = fastForward ? 0 : _options.TargetFps;
        }

        draw = !fastForward || _frames % Math.Max(fixedStep.DrawInterval, 1) == 0;
        return (float)fixedStep.FrameStep.TotalSeconds;
    }

    // Loading works in steps of a frame each; drawing each of them would make the player wait for the frame rate.
    private void RunLoadingFrames(IGameApp app)
    {
        if (_options.FixedStep is not null)
        {
            return;
        }

        var frameStart = _lastUpdate;
        while (app.IsLoading && _wallClock.Elapsed - frameStart < _loadingBudget)
        {
            var step = WallStep();
            app.Update(step);
            app.LateUpdate(step);
        }
    }

    // The real time since the previous update, so frames that are not drawn count too.
    private float WallStep()
    {
        if (!_wallClock.IsRunning)
        {
            _wallClock.Start();
            return 0f;
        }

        var now = _wallClock.Elapsed;
        var step = (float)(now - _lastUpdate).TotalSeconds;
        _lastUpdate = now;
        return Math.Clamp(step, 0f, MaxFrameSeconds);
    }

    private string? QuitReason(QuitSignals signals)
    {
        if (signals.Received is { } signal)
        {
            return signal.ToString();
        }

        if (RL.WindowShouldClose())
        {
            return "window closed";
        }

        return _quitRequested ? "requested by the game" : null;
    }

    // The frame has been drawn but not yet presented, so the back buffer holds exactly what the player will see
    // once the batched draw calls are flushed into it.
    private void WritePendingScreenshots()
    {
        if (_screenshots.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
        }

        while (_screenshots.TryDequeue(out var path))
        {
            var folder = Path.GetDirectoryName(path);
            try
            {
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
            }
            catch (IOException exception)
            {
                _options.Error.WriteLine($"screenshot not saved: {path}: {exception.Message}");
                continue;
            }
            catch (UnauthorizedAccessException exception)
            {
                _options.Error.WriteLine($"screenshot not saved: {path}: {exception.Message}");
                continue;
            }

            // Raylib batches draw calls until the end of the frame; without this flush only the clear is read back.
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            var saved = RL.ExportImage(image, path);
            RL.UnloadImage(image);
            if (saved)
            {
                _savedScreenshots.Add(path);
                WriteLog("screenshot saved: " + path);
            }
            else
            {
                _options.Error.WriteLine("screenshot not saved: " + path);
            }
        }
    }

    private string ScreenshotFileName() =>
        "firmfloor-" + Clock.LocalNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";

    private void WriteLog(string line) => _options.Log?.WriteLine(line);
}
