using FirmFloor.Engine.Graphics;

namespace FirmFloor.Game.Presentation.Lighting;

/// <summary>
/// The light over the floor at a moment of the day, as a shade laid over the world: a pale morning, clear midday,
/// a warmer late afternoon, and after the work end hour a dusk that deepens while the last staff leave, with the
/// rooms' lights on. Pure, so the hours can be checked one by one.
/// </summary>
public static class FloorLight
{
    /// <summary>The late afternoon's warmth starts this many minutes before the work end hour.</summary>
    public const int AfternoonMinutes = 150;

    private const int MorningStart = 8 * 60;
    private const int MorningEnd = 10 * 60 + 30;
    private static readonly Rgba _morning = new(255, 244, 214, 46);
    private static readonly Rgba _afternoon = new(255, 150, 60, 72);
    private static readonly Rgba _dusk = new(36, 40, 92, 120);
    private static readonly Rgba _roomsLit = new(255, 214, 140, 40);

    /// <summary>
    /// The shade over the open floor and the one over the lit rooms (transparent when their lights are off) at
    /// <paramref name="minuteOfDay"/>; <paramref name="dusk"/> runs from 0 at the work end hour to 1 once the office
    /// is empty.
    /// </summary>
    public static (Rgba Floor, Rgba Rooms) At(int minuteOfDay, int workEndHour, float dusk)
    {
        var end = workEndHour * 60;
        if (minuteOfDay >= end)
        {
            var floor = Mix(_afternoon, _dusk, Math.Clamp(dusk, 0f, 1f));
            return (floor, Mix(default, _roomsLit, Math.Clamp(dusk * 2f, 0f, 1f)));
        }

        if (minuteOfDay >= end - AfternoonMinutes)
        {
            return (Fade(_afternoon, (minuteOfDay - (end - AfternoonMinutes)) / (float)AfternoonMinutes), default);
        }

        if (minuteOfDay < MorningEnd)
        {
            var left = 1f - ((Math.Max(minuteOfDay, MorningStart) - MorningStart) / (float)(MorningEnd - MorningStart));
            return (Fade(_morning, left), default);
        }

        return (default, default);
    }

    private static Rgba Fade(Rgba colour, float amount) => colour with { A = (byte)(colour.A * Math.Clamp(amount, 0f, 1f)) };

    private static Rgba Mix(Rgba from, Rgba to, float t)
    {
        // A transparent end keeps the other end's colour, so the shade only grows or fades.
        var start = from.A == 0 ? to with { A = 0 } : from;
        return new Rgba(Lerp(start.R, to.R, t), Lerp(start.G, to.G, t), Lerp(start.B, to.B, t), Lerp(start.A, to.A, t));
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
