using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Office.Clock;

/// <summary>
/// The frame time step, measured on the game's monotonic clock between two reads (the host advances that clock
/// once per frame). The first read and the first read after <see cref="Restart"/> give 0.
/// </summary>
public sealed class FrameTimer
{
    private long? _lastMilliseconds;

    /// <summary>Seconds since the previous read.</summary>
    public float Next()
    {
        var now = GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;
        var step = _lastMilliseconds is { } last ? Math.Max(0, now - last) / 1000f : 0f;
        _lastMilliseconds = now;
        return step;
    }

    /// <summary>Forgets the previous read, so time spent without frames (in the background) is not counted.</summary>
    public void Restart() => _lastMilliseconds = null;
}
