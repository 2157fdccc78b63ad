namespace FirmFloor.Rules.Office.Clock;

/// <summary>The constants of the office clock.</summary>
public static class GameTimeDefine
{
    /// <summary>Minute of the day at which each day begins (08:30).</summary>
    public const int DayBeginTime = 510;

    /// <summary>Real seconds per game minute.</summary>
    public const float RealSecondsPerGameMinute = 0.3f;
}
