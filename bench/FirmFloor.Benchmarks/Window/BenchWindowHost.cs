using System.Numerics;
using FirmFloor.Engine.Audio;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Raylib.Graphics;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Benchmarks.Window;

/// <summary>
/// A 1280×720 Raylib window (no multisampling, no frame-rate cap) whose frames the benchmark steps itself: the game's
/// clock is a manual one moved by a sixtieth of a second per frame, and nobody touches the input.
/// </summary>
internal sealed class BenchWindowHost : IHostServices
{
    public const float FrameSeconds = 1f / 60f;

    private readonly ManualClock _clock;
    private readonly InjectedInput _input = new();
    private readonly RaylibTextureFactory _textures = new();

    public BenchWindowHost(DateTime start)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("the window benchmarks need a display: run them under xvfb-run");
        }

        _clock = new ManualClock(start, TimeSpan.Zero);
        Audio = new HeadlessAudioDevice(_clock);
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(1280, 720, "FirmFloor benchmark");
        RL.SetTargetFPS(0);
        Renderer = new RaylibRenderer();
    }

    public RaylibRenderer Renderer { get; }

    public IClock Clock => _clock;

    public IInputSource Input => _input;

    /// <summary>Silent: the sound is not what this measures.</summary>
    public IAudioDevice Audio { get; }

    public ITextureFactory Textures => _textures;

    public Vector2 ScreenSize => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    public bool IsHeadless => false;

    /// <summary>Runs one frame of <paramref name="app"/>; drawn ones are presented.</summary>
    public void Frame(IGameApp app, bool draw)
    {
        _clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        _input.BeginFrame();
        if (!draw)
        {
            app.Update(FrameSeconds);
            app.LateUpdate(FrameSeconds);
            return;
        }

        RL.BeginDrawing();
        app.Update(FrameSeconds);
        app.LateUpdate(FrameSeconds);
        app.Draw(Renderer);
        Renderer.EndFrame();
        RL.EndDrawing();
    }

    public void RequestQuit()
    {
    }

    public void SaveScreenshot(string path)
    {
    }

    /// <summary>Closes the window.</summary>
    public void Close()
    {
        Renderer.Dispose();
        _textures.Close();
        RL.CloseWindow();
    }
}
