using System.Diagnostics;
using System.Globalization;
using FirmFloor.Benchmarks.Floor;
using FirmFloor.Game.App;
using FirmFloor.Game.App.Simulation;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Settlement;

namespace FirmFloor.Benchmarks.Day;

/// <summary>
/// Every frame of whole headless days of the advanced firm, timed one by one as a window at 60 fps runs them (the
/// floor drawn into the headless renderer, the autoplayer deciding as `simulate --autoplay` does, the settlement
/// screen confirmed as soon as it shows, saves written off the frame as the window writes them): the slowest frames
/// are the hitches a player would feel.
/// </summary>
internal static class DayFrameTimes
{
    private const int FramesPerDecision = 9;
    private const int FrameLimitPerDay = 40_000;
    private const int SlowestShown = 8;

    private static bool _settlementShown;

    /// <summary>"day-frames [--days N]": prints each day's frame-time summary and slowest frames; exit 1 when a day does not end.</summary>
    public static int Run(string[] args)
    {
        var days = args is ["--days", var count] && int.TryParse(count, CultureInfo.InvariantCulture, out var parsed) && parsed > 0 ? parsed : 2;
        var folder = AdvancedFirm.CopyToNewFolder();
        try
        {
            var runner = AdvancedFirm.Start(folder, configureSteps: steps => steps.SettlementDisplay.Add(() => _settlementShown = true), backgroundWrites: true);
            var loading = Stopwatch.StartNew();
            if (!runner.RunUntil(() => runner.App.Main.IsInitializationFinished, 100_000))
            {
                Console.Error.WriteLine("the game did not load");
                return 1;
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loaded in {runner.Frames} frames, {loading.Elapsed.TotalMilliseconds:F0} ms"));
            for (var day = 1; day <= days; day++)
            {
                var frames = PlayDay(runner);
                if (frames is null)
                {
                    Console.Error.WriteLine($"day {day} did not end");
                    return 1;
                }

                Report(day, frames);
            }

            runner.Quit();
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // From wherever the day stands to the next morning's game state: the settlement and its screen included.
    private static List<FrameSample>? PlayDay(HeadlessGameRunner runner)
    {
        var frames = new List<FrameSample>(FrameLimitPerDay);
        var clock = Stopwatch.StartNew();
        var settled = false;
        _settlementShown = false;
        for (var i = 0; i < FrameLimitPerDay; i++)
        {
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = clock.Elapsed;
            runner.Step();
            var took = clock.Elapsed - start;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            var (inSettlement, minute) = AdvancedFirm.InGame(runner, () => (GameStateModule.CurrentState is SettlementState, GameTimeModule.GetTodayElapsedMinutes()));
            var moment = inSettlement && !settled ? "settlement entered" : _settlementShown ? "settlement screen opened" : inSettlement ? "settlement" : string.Empty;
            frames.Add(new FrameSample(i, took.TotalMilliseconds, bytes, minute, moment));
            if (inSettlement)
            {
                settled = true;
                if (_settlementShown)
                {
                    _settlementShown = false;
                    AdvancedFirm.InGame(runner, SettlementModule.CloseSettlement);
                }
            }
            else if (settled)
            {
                return frames;
            }
            else if (i % FramesPerDecision == 0)
            {
                AdvancedFirm.InGame(runner, Autoplayer.Play);
            }
        }

        return null;
    }

    private static void Report(int day, List<FrameSample> frames)
    {
        var times = frames.Select(frame => frame.Milliseconds).Order().ToArray();
        double At(double quantile) => times[Math.Min(times.Length - 1, (int)(quantile * times.Length))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"day {day}: frames {times.Length}, mean {times.Average():F3} ms, p50 {At(0.5):F3} ms, p99 {At(0.99):F3} ms, max {times[^1]:F2} ms, over 16 ms {times.Count(t => t > 16)}, most allocated {frames.Max(f => f.Bytes) / 1024.0:F0} KB"));
        foreach (var frame in frames.OrderByDescending(f => f.Milliseconds).Take(SlowestShown))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {frame.Milliseconds,7:F2} ms  {frame.Bytes / 1024.0,8:F1} KB  frame {frame.Index,5}  minute {frame.Minute,4}  {frame.Moment}"));
        }
    }

    private readonly record struct FrameSample(int Index, double Milliseconds, long Bytes, int Minute, string Moment);
}
