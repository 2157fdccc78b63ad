using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Game.App;

/// <summary>
/// Runs the whole game without a window on a manual clock: each frame advances the clock by the frame step, so a
/// day of play takes a fraction of a second and every run is deterministic. For tests, the simulator and tools.
/// </summary>
public sealed class HeadlessGameRunner
{
    private readonly HeadlessServices _services;

    /// <summary>Creates the game; <see cref="Start"/> builds it.</summary>
    public HeadlessGameRunner(FirmFloorApp app, ManualClock? clock = null, float frameSeconds = 1f / 60f)
    {
        App = app;
        Clock = clock ?? new ManualClock();
        FrameSeconds = frameSeconds;
        _services = new HeadlessServices(Clock);
    }

    /// <summary>The game being run.</summary>
    public FirmFloorApp App { get; }

    /// <summary>The clock the game reads.</summary>
    public ManualClock Clock { get; }

    /// <summary>The frame step in seconds.</summary>
    public float FrameSeconds { get; }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>True once the game asked to end.</summary>
    public bool QuitRequested => _services.QuitRequested;

    /// <summary>Starts the game.</summary>
    public void Start() => App.Start(_services);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            App.Update(FrameSeconds);
            App.LateUpdate(FrameSeconds);
            Frames++;
        }
    }

    /// <summary>Runs frames for at least <paramref name="duration"/> of game time.</summary>
    public void RunFor(TimeSpan duration) => Step((int)Math.Ceiling(duration.TotalSeconds / FrameSeconds));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Lets time pass without frames, as while the application is in the background.</summary>
    public void Sleep(TimeSpan duration) => Clock.Advance(duration);

    /// <summary>Ends the game the way a host does: the pause notification, then the quit.</summary>
    public void Quit()
    {
        App.OnPause(true);
        App.OnQuit();
    }

    private sealed class HeadlessServices(IClock clock) : IHostServices, IInputSource, ITextureFactory
    {
        public IClock Clock { get; } = clock;

        public IInputSource Input => this;

        public ITextureFactory Textures => this;

        public Vector2 ScreenSize => new(1080, 1920);

        public bool IsHeadless => true;

        public bool QuitRequested { get; private set; }

        public PointerState Pointer => default;

        public void RequestQuit() => QuitRequested = true;

        public bool WasKeyReleased(HostKey key) => false;

        public ITexture? Load(string filePath) => null;
    }
}
