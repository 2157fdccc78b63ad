using System.Globalization;
using FirmFloor.Rules.Office.Clock;

namespace FirmFloor.Benchmarks.Floor;

/// <summary>
/// What the frames of the advanced firm at work allocate, counted exactly per frame on the game's thread: first the
/// frames the floor benchmark measures (the first 600 from 10:30 of a freshly loaded firm), then 5,000 working frames
/// after them, with the frames that allocate most and the game clock at each. An induced collection before and after
/// each phase marks the phases in a trace of allocation events (see bench/README.md).
/// </summary>
internal static class FrameAllocations
{
    // The floor benchmark's frames: ten seconds from 10:30.
    private const int BenchmarkFrames = 600;

    // From about 10:40 to about 15:15: the working day with its hour ticks, before anyone leaves.
    private const int Frames = 5_000;

    private const int Shown = 12;

    /// <summary>"frame-allocations": prints bytes per frame of both phases and the frames that allocate most; exit 0.</summary>
    public static int Run()
    {
        var folder = AdvancedFirm.CopyToNewFolder();
        try
        {
            var runner = AdvancedFirm.StartAtWork(folder);
            Measure(runner, "benchmark frames (the first 600 from 10:30)", BenchmarkFrames);
            Measure(runner, "frames at work (after those)", Frames);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(Game.App.HeadlessGameRunner runner, string what, int frames)
    {
        var bytes = new long[frames];
        var minutes = new int[frames];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runner.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            minutes[i] = AdvancedFirm.InGame(runner, GameTimeModule.GetTodayElapsedMinutes);
        }

        GC.Collect();

        var sorted = (long[])bytes.Clone();
        Array.Sort(sorted);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} {what}: {sorted.Average():F1} bytes per frame, {sorted.Count(b => b == 0)} frames allocate nothing, median {sorted[frames / 2]} B, p90 {sorted[frames * 9 / 10]} B, max {sorted[^1]} B"));
        var largest = Enumerable.Range(0, frames).Where(i => bytes[i] > 0).OrderByDescending(i => bytes[i]).ThenBy(i => i).Take(Shown);
        foreach (var i in largest)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame {i,5} at {minutes[i] / 60:D2}:{minutes[i] % 60:D2}: {bytes[i],6} B"));
        }
    }
}
