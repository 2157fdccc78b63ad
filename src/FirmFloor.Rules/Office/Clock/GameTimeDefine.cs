namespace FirmFloor.Rules.Office.Clock;

/// <summary>The constants of the office clock.</summary>
public static class GameTimeDefine
{
    /// <summary>Minute of the day at which each day begins (08:30).</summary>
    public const int DayBeginTime = 510;

    public const float RealSecondsPerGameMinute = 0.3f;

    /// <summary>Minutes in a day: no count of minutes read from the archive may exceed it.</summary>
    public const int MinutesPerDay = 24 * 60;

    /// <summary>The highest day number the game accepts from the archive, so counting on never wraps.</summary>
    public const int MaxElapsedDays = 10_000_000;
}
