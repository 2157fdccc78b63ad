namespace FirmFloor.Game.UI.Screens.FirmInfo;

/// <summary>
/// Today's income per clock hour as the page shows it. The history books an hour's pay one game minute after the
/// hour, and the last hour's only at the settlement; the page adds what the employees earned beyond the booked
/// hours to the current hour, so it agrees with the Fund from the moment the pay arrives.
/// </summary>
public static class TodayIncome
{
    /// <summary>
    /// Fills <paramref name="shown"/> with <paramref name="booked"/> and, when <paramref name="earned"/> (the day's
    /// revenue of all employees) is known and larger than the booked sum, the rest in the hour of
    /// <paramref name="minuteOfDay"/>.
    /// </summary>
    public static void Fill(int[] shown, IReadOnlyList<int> booked, long? earned, int minuteOfDay)
    {
        ArgumentNullException.ThrowIfNull(shown);
        ArgumentNullException.ThrowIfNull(booked);
        var sum = 0L;
        for (var hour = 0; hour < shown.Length; hour++)
        {
            shown[hour] = hour < booked.Count ? booked[hour] : 0;
            sum += shown[hour];
        }

        if (earned is not { } total || total <= sum || shown.Length == 0)
        {
            return;
        }

        var now = Math.Clamp(minuteOfDay / 60, 0, shown.Length - 1);
        shown[now] = (int)Math.Min(int.MaxValue, shown[now] + (total - sum));
    }
}
