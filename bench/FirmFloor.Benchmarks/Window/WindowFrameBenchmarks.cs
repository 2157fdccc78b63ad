using BenchmarkDotNet.Attributes;
using FirmFloor.Benchmarks.Floor;
using FirmFloor.Game.App;
using FirmFloor.Game.App.Simulation;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Office.Clock;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Benchmarks.Window;

/// <summary>
/// The advanced firm's frame at 10:30 in a real 1280×720 window on this machine's OpenGL, beside a bare Raylib loop
/// that draws the same picture from the frame's recorded draw calls; the Ratio column is the game's frame cost over
/// the bare loop's. Both run in one process, one after the other. Needs a display (`xvfb-run -s '-screen 0
/// 1920x1080x24'`).
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class WindowFrameBenchmarks
{
    private BenchWindowHost? _host;
    private FirmFloorApp? _game;
    private RecordedFrame? _frame;
    private string? _folder;

    [GlobalSetup]
    public void StartAtWork()
    {
        _folder = AdvancedFirm.CopyToNewFolder();
        _host = new BenchWindowHost(Simulator.StartMoment.AddHours(2));
        _game = new FirmFloorApp(new GameOptions(_folder, BenchContent.Directory, "en", Seed: 7));
        _game.Start(_host);
        for (var frame = 0; !AtWork(); frame++)
        {
            if (frame > 100_000)
            {
                throw new InvalidOperationException("the firm did not reach the working hours");
            }

            _host.Frame(_game, draw: frame % 60 == 0);
        }

        for (var frame = 0; frame < 60; frame++)
        {
            _host.Frame(_game, draw: true);
        }

        _host.Frame(_game, draw: false);
        _frame = new RecordedFrame(_host.Renderer);
        RL.BeginDrawing();
        _game.Draw(_frame);
        _host.Renderer.EndFrame();
        RL.EndDrawing();
    }

    internal RecordedFrame Recorded => _frame!;

    internal Engine.Raylib.Graphics.RaylibRenderer Renderer => _host!.Renderer;

    internal void Present(RecordedFrame frame, Engine.Graphics.IRenderer renderer)
    {
        RL.BeginDrawing();
        frame.Replay(renderer);
        _host!.Renderer.EndFrame();
        RL.EndDrawing();
    }

    [GlobalCleanup]
    public void Close()
    {
        _host?.Close();
        Directory.Delete(_folder!, recursive: true);
    }

    /// <summary>The same picture from its recorded draw calls, presented.</summary>
    [Benchmark(Baseline = true)]
    public int BareRaylibFrame()
    {
        Present(_frame!, _host!.Renderer);
        return _frame!.Count;
    }

    /// <summary>The game's frame: update, late update, draw, presented.</summary>
    [Benchmark]
    public void GameFrame() => _host!.Frame(_game!, draw: true);

    private bool AtWork()
    {
        using var scope = _game!.Context!.Enter();
        return _game.Main.IsInitializationFinished && GameTimeModule.GetTodayElapsedMinutes() >= AdvancedFirm.WorkingMinute;
    }
}
