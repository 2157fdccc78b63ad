namespace FirmFloor.Engine.Hosting;

/// <summary>The one source of time for the game; nothing reads the system clock directly.</summary>
public interface IClock
{
    /// <summary>Local wall-clock time.</summary>
    DateTime LocalNow { get; }

    /// <summary>UTC wall-clock time.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds since the Unix epoch, UTC.</summary>
    long UnixSeconds { get; }

    /// <summary>Milliseconds from an arbitrary origin that never goes backwards (immune to clock changes).</summary>
    long MonotonicMilliseconds { get; }
}
