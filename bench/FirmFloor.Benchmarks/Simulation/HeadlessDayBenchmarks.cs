using BenchmarkDotNet.Attributes;
using FirmFloor.Game.App.Simulation;

namespace FirmFloor.Benchmarks.Simulation;

/// <summary>
/// The shipped game played headless by the autoplayer from a new firm, loading included, as `simulate --autoplay`
/// runs it: the first working day, and the first ten, when a dozen employees walk the floor.
/// </summary>
[MemoryDiagnoser]
public class HeadlessDayBenchmarks
{
    private string _dataDirectory = string.Empty;

    /// <summary>Working days to finish.</summary>
    [Params(1, 10)]
    public int Days { get; set; }

    [IterationSetup]
    public void CreateDataDirectory() =>
        _dataDirectory = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "firmfloor-bench-" + Guid.NewGuid().ToString("N"))).FullName;

    [IterationCleanup]
    public void DeleteDataDirectory() => Directory.Delete(_dataDirectory, recursive: true);

    [Benchmark]
    public int PlayDays()
    {
        var simulator = new Simulator(new SimulationOptions(Days, _dataDirectory, BenchContent.Directory, Seed: 7, Autoplay: true));
        simulator.Run();
        return simulator.Days.Count;
    }
}
