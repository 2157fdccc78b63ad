/*
 * Reads wall time from the system at each call, but measures monotonic time with Stopwatch, which
 * changes to the system clock do not move.
 */
using System.Diagnostics;

namespace FirmFloor.Engine.Hosting;

/// <summary>The real clock of the machine.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>
    /// Set per instance, so monotonic readings of two clocks do not compare.
    /// </summary>
    private readonly long _origin = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.Now;

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc />
    public long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <inheritdoc />
    public long MonotonicMilliseconds => (long)Stopwatch.GetElapsedTime(_origin).TotalMilliseconds;
}
