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
    /// <summary>Working days to finish.</summary>
    [Params(1, 10)]
    public int Days { get; set; }

    // Each run plays a new firm in a folder of its own, removed afterwards.
    [Benchmark]
    public int PlayDays()
    {
        var dataDirectory = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "firmfloor-bench-" + Guid.NewGuid().ToString("N"))).FullName;
        try
        {
            var simulator = new Simulator(new SimulationOptions(Days, dataDirectory, BenchContent.Directory, Seed: 7, Autoplay: true));
            simulator.Run();
            return simulator.Days.Count;
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }
}
