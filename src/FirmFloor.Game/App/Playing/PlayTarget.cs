using System.Globalization;

namespace FirmFloor.Game.App.Playing;

/// <summary>
/// A moment of play: a day number and a clock minute of that day (510 = 08:30, 660 = 11:00). A part left null
/// stands for the moment the game is at when it has loaded: its day, and on that day its minute, else 08:30.
/// </summary>
/// <param name="Day">The day number, from 1.</param>
/// <param name="Minute">The clock minute of the day, from 510.</param>
public sealed record PlayTarget(int? Day = null, int? Minute = null)
{
    /// <summary>The clock minute at which every day starts.</summary>
    public const int DayBeginMinute = 510;

    /// <summary>The last clock minute of a day.</summary>
    public const int LastMinute = (24 * 60) - 1;

    /// <summary>The text of a clock minute: "08:40".</summary>
    public static string ClockText(int minute) =>
        string.Create(CultureInfo.InvariantCulture, $"{minute / 60:00}:{minute % 60:00}");

    /// <summary>Why the target can never be shown, or null when it can.</summary>
    public string? Problem() =>
        Day < 1 ? $"day {Day} does not exist (days count from 1)"
        : Minute is < DayBeginMinute or > LastMinute ? $"minute {Minute} is not on the clock (from {DayBeginMinute} = 08:30 to {LastMinute})"
        : null;
}
