using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Office.Buildings;

/// <summary>The current moment as the office rules store it, read from the game's clock.</summary>
internal static class GameNow
{
    /// <summary>Local time in 100 ns ticks since 0001-01-01.</summary>
    public static long LocalTicks => GameContext.Current?.Clock.LocalNow.Ticks ?? 0;

    /// <summary>Seconds since the Unix epoch.</summary>
    public static long UnixSeconds => GameContext.Current?.Clock.UnixSeconds ?? 0;

    /// <summary>Whole days since 0001-01-01 in local time.</summary>
    public static int LocalDayNumber => (int)(LocalTicks / TimeSpan.TicksPerDay);
}
