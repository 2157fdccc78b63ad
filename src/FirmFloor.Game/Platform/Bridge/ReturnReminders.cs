using FirmFloor.Engine.Hosting;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>The seven return reminders scheduled when the game goes away: when each falls due and what it says.</summary>
public static class ReturnReminders
{
    /// <summary>Separates the alternative texts of one reminder message.</summary>
    public const string VariantSeparator = "|||";

    /// <summary>The reminders in their order, each with a text picked from its message and the whole seconds to wait.</summary>
    public static IReadOnlyList<(string Text, int WaitSeconds)> Plan(DateTime now, string morrowMsg, string day357Msg, string day468Msg, IRandomSource random)
    {
        var today = now.Date;
        var early = now.Hour <= 5;
        var first = now.Hour switch
        {
            <= 5 => today.AddHours(22),
            23 => today.AddDays(1).AddHours(22),
            _ => now.AddSeconds(86400),
        };

        var shift = early ? -1 : 0;
        var targets = new List<(string Message, DateTime Due)> { (morrowMsg, first) };
        foreach (var days in new[] { 2, 4, 6 })
        {
            targets.Add((day357Msg, today.AddDays(days + shift).AddHours(12)));
        }

        foreach (var days in new[] { 3, 5, 7 })
        {
            targets.Add((day468Msg, today.AddDays(days + shift).AddHours(18)));
        }

        return targets.Select(t => (Pick(t.Message, random), (int)(t.Due - now).TotalSeconds)).ToList();
    }

    private static string Pick(string message, IRandomSource random)
    {
        var parts = message.Split(VariantSeparator, StringSplitOptions.None);
        return parts[random.Range(0, parts.Length)];
    }
}
