using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Platform.Analytics;

/// <summary>A stopwatch on the game's clock for level timing.</summary>
public sealed class TimeRecord
{
    /// <summary>When the current span started.</summary>
    public DateTime time { get; private set; } = Now;

    /// <summary>Seconds of the spans recorded so far.</summary>
    public double totalSeconds { get; set; }

    private static DateTime Now => GameContext.Current?.Clock.LocalNow ?? default;

    /// <summary>Starts a span now.</summary>
    public void StartRecord() => time = Now;

    /// <summary>Seconds since the span started.</summary>
    public double GetTime() => (Now - time).TotalSeconds;

    /// <summary>Adds the current span to the total and starts a new one.</summary>
    public void RecordTime()
    {
        totalSeconds += GetTime();
        StartRecord();
    }
}
