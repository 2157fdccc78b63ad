using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Platform.Network;

/// <summary>
/// How long a client waits before trying a failed send again: 5 s after the first failure in a row, twice as long
/// after each further one, at most 5 minutes; a success ends the wait. Measured on the game's clock.
/// </summary>
public sealed class RetryPause
{
    private static readonly TimeSpan _first = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan _longest = TimeSpan.FromMinutes(5);

    private TimeSpan _pause = TimeSpan.Zero;
    private long? _resumeAt;

    /// <summary>True while the client should not try again yet.</summary>
    public bool IsWaiting => _resumeAt is { } resumeAt && Now < resumeAt;

    /// <summary>The current wait after the failures so far.</summary>
    public TimeSpan Pause => _pause;

    /// <summary>A send failed: wait, longer than last time.</summary>
    public void Failed()
    {
        _pause = _pause == TimeSpan.Zero ? _first : TimeSpan.FromTicks(Math.Min(_pause.Ticks * 2, _longest.Ticks));
        _resumeAt = Now + (long)_pause.TotalMilliseconds;
    }

    /// <summary>A send went through: no more waiting.</summary>
    public void Succeeded()
    {
        _pause = TimeSpan.Zero;
        _resumeAt = null;
    }

    private static long Now => GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;
}
