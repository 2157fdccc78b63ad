using System.Numerics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Game.App;

/// <summary>
/// Runs the whole game without a window on a manual clock: each frame advances the clock by the frame step, so a
/// day of play takes a fraction of a second and every run is deterministic. For tests, the simulator and tools.
/// </summary>
public sealed class HeadlessGameRunner
{
    /// <summary>
    /// Creates the game; <see cref="Start"/> builds it. Without <paramref name="drawsFrames"/> nothing is drawn;
    /// without <paramref name="recordsAudio"/> the sounds are played but not kept (long runs, as the window does).
    /// </summary>
    public HeadlessGameRunner(FirmFloorApp app, ManualClock? clock = null, float frameSeconds = 1f / 60f, Vector2? screenSize = null, bool drawsFrames = true, bool recordsAudio = true)
    {
        App = app;
        FrameSeconds = frameSeconds;
        var gameClock = clock ?? new ManualClock();
        Host = new HeadlessHost(app, new HeadlessHostOptions
        {
            Clock = gameClock,
            Audio = new Engine.Audio.HeadlessAudioDevice(gameClock, recordsAudio),
            FrameStep = TimeSpan.FromSeconds(frameSeconds),
            ScreenSize = screenSize ?? new Vector2(1280, 720),
            DrawsFrames = drawsFrames,
        });
    }

    /// <summary>The game being run.</summary>
    public FirmFloorApp App { get; }

    /// <summary>The host driving the game: input, renderer, lifecycle.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The clock the game reads.</summary>
    public ManualClock Clock => Host.Clock;

    /// <summary>The frame step in seconds.</summary>
    public float FrameSeconds { get; }

    /// <summary>Frames run so far.</summary>
    public long Frames => Host.FrameCount;

    /// <summary>True once the game asked to end.</summary>
    public bool QuitRequested => Host.HasQuit;

    /// <summary>Starts the game.</summary>
    public void Start() => Host.Start();

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Runs frames for at least <paramref name="duration"/> of game time.</summary>
    public void RunFor(TimeSpan duration) => Host.RunFor(duration);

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
    public void Quit() => Host.Quit();
}
