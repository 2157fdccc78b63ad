using System.Globalization;

namespace FirmFloor.Engine.Hosting;

/// <summary>
/// The intervals between drawn frames of a run, for the summary a window prints at exit and its on-screen counter.
/// Recording keeps every interval (a few hundred kilobytes an hour), so the percentiles are exact.
/// </summary>
public sealed class FrameTimes
{
    private readonly List<double> _seconds = [];
    private double _total;

    /// <summary>Frames recorded.</summary>
    public int Count => _seconds.Count;

    /// <summary>The last interval in seconds, 0 before the first.</summary>
    public double Last => _seconds.Count == 0 ? 0 : _seconds[^1];

    /// <summary>Frames per second over the run, 0 before the first frame.</summary>
    public double MeanFps => _total > 0 ? _seconds.Count / _total : 0;

    /// <summary>Records the interval that ended with a drawn frame.</summary>
    public void Add(double seconds)
    {
        _seconds.Add(seconds);
        _total += seconds;
    }

    /// <summary>The interval at or under which <paramref name="percent"/> of the frames fall (nearest rank), in seconds.</summary>
    public double Percentile(double percent)
    {
        if (_seconds.Count == 0)
        {
            return 0;
        }

        var sorted = _seconds.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>One line: frames drawn, mean fps and the p50, p99 and longest frame in milliseconds.</summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames {Count}, mean {MeanFps:0.0} fps, p50 {Percentile(50) * 1000:0.0} ms, p99 {Percentile(99) * 1000:0.0} ms, max {Percentile(100) * 1000:0.0} ms");
}
