using BenchmarkDotNet.Attributes;
using FirmFloor.Game.App;

namespace FirmFloor.Benchmarks.Floor;

/// <summary>
/// One frame of the real floor: the advanced firm at 10:30, every employee at work, as a window of 1280×720 runs
/// it (the UI laid out for the pointer, the world and the UI drawn). Each iteration starts from the same moment of
/// a fresh copy of the save and plays ten seconds, so every iteration measures the same frames.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class FloorFrameBenchmarks
{
    private const int FramesPerIteration = 600;

    private HeadlessGameRunner? _runner;
    private string? _folder;

    [IterationSetup]
    public void StartAtWork()
    {
        _folder = AdvancedFirm.CopyToNewFolder();
        _runner = AdvancedFirm.StartAtWork(_folder);
    }

    [IterationCleanup]
    public void Remove()
    {
        _runner = null;
        Directory.Delete(_folder!, recursive: true);
    }

    /// <summary>A whole frame: update, late update and draw.</summary>
    [Benchmark]
    public void Frame() => _runner!.Step();

    /// <summary>The game's logic of a frame: update and late update, nothing drawn.</summary>
    [Benchmark]
    public void UpdateAndLateUpdate()
    {
        var host = _runner!.Host;
        host.Clock.Advance(host.FrameStep);
        host.Input.BeginFrame();
        _runner.App.Update(_runner.FrameSeconds);
        _runner.App.LateUpdate(_runner.FrameSeconds);
    }

    /// <summary>The draw submit of the frame on screen: the world sorted and drawn, then the UI.</summary>
    [Benchmark]
    public int Draw()
    {
        var renderer = _runner!.Host.Renderer;
        renderer.BeginFrame();
        _runner.App.Draw(renderer);
        return renderer.TextureDraws;
    }
}
