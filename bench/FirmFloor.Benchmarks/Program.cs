/*
 * Matches the whole argument list against three fixed shapes and returns the chosen runner's exit
 * code; anything else, even frame-allocations followed by another argument, goes to
 * BenchmarkDotNet and exits 0.
 */
using BenchmarkDotNet.Running;

namespace FirmFloor.Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["day-frames", .. var rest])
        {
            return Day.DayFrameTimes.Run(rest);
        }

        if (args is ["frame-allocations"])
        {
            return Floor.FrameAllocations.Run();
        }

        if (args is ["texture-switches", .. var options])
        {
            return Window.TextureSwitches.Run(options);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
