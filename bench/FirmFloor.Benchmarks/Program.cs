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

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
