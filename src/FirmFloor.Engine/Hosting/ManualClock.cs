namespace FirmFloor.Engine.Hosting;

/// <summary>A clock that moves only when told to; the headless host advances it by the frame step.</summary>
public sealed class ManualClock : IClock
{
    private readonly DateTime _startUtc;
    private readonly TimeSpan _localOffset;
    private double _elapsedMilliseconds;

    /// <summary>Creates a clock standing at <paramref name="startUtc"/> with a fixed local offset.</summary>
    public ManualClock(DateTime startUtc, TimeSpan localOffset)
    {
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        _localOffset = localOffset;
    }

    /// <summary>A clock at 2026-01-05 08:00 UTC with local time equal to UTC.</summary>
    public ManualClock() : this(new DateTime(2026, 1, 5, 8, 0, 0, DateTimeKind.Utc), TimeSpan.Zero)
    {
    }

    /// <inheritdoc />
    public DateTime UtcNow => _startUtc.AddMilliseconds(_elapsedMilliseconds);

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + _localOffset, DateTimeKind.Local);

    /// <inheritdoc />
    public long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    /// <inheritdoc />
    public long MonotonicMilliseconds => (long)_elapsedMilliseconds;

    /// <summary>Moves the clock forward; negative steps are ignored, as a monotonic clock never goes back.</summary>
    public void Advance(TimeSpan step)
    {
        if (step > TimeSpan.Zero)
        {
            _elapsedMilliseconds += step.TotalMilliseconds;
        }
    }
}
