using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using FirmFloor.Benchmarks.Floor;

namespace FirmFloor.Benchmarks.Startup;

/// <summary>
/// From start to the game state, every frame drawn as a window draws it: a new firm, and the advanced firm from
/// its save. The headless frames cost only the work, so this is the start-up a window gets when loading advances
/// as fast as the work allows.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class StartupBenchmarks
{
    private string? _folder;

    /// <summary>True for the advanced firm's save, false for a new firm.</summary>
    [Params(false, true)]
    public bool AdvancedFirmSave { get; set; }

    [IterationSetup]
    public void PrepareFolder() => _folder = AdvancedFirmSave ? AdvancedFirm.CopyToNewFolder() : AdvancedFirm.NewFolder();

    [IterationCleanup]
    public void RemoveFolder() => Directory.Delete(_folder!, recursive: true);

    /// <summary>Frames until the game state is entered the first time.</summary>
    [Benchmark]
    public long StartToGameState()
    {
        var runner = AdvancedFirm.Start(_folder!);
        return runner.RunUntil(() => runner.App.Main.IsInitializationFinished, 100_000)
            ? runner.Frames
            : throw new InvalidOperationException("the game did not load");
    }
}
