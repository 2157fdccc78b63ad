/*
 * Checks the one-line report that FrameTimes builds from frame durations, added in seconds and
 * shown in milliseconds.
 */
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Hosting;

public sealed class FrameTimesTests
{
    [Fact]
    public void Summary_gives_the_mean_rate_the_median_the_slow_tail_and_the_longest_frame()
    {
        var times = new FrameTimes();
        for (var frame = 0; frame < 98; frame++)
        {
            times.Add(0.010);
        }

        times.Add(0.050);
        times.Add(0.150);

        // The mean rate is frames over total time, 100 / 1.18 s = 84.7, not an average of
        // per-frame rates. The 99th of the 100 sorted times is 50 ms.
        Assert.Equal("frames 100, mean 84.7 fps, p50 10.0 ms, p99 50.0 ms, max 150.0 ms", times.Summary());
    }

    [Fact]
    public void An_empty_run_reports_zeros()
    {
        Assert.Equal("frames 0, mean 0.0 fps, p50 0.0 ms, p99 0.0 ms, max 0.0 ms", new FrameTimes().Summary());
    }
}
