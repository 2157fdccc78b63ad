using System.Globalization;

namespace FirmFloor.Cli;

/// <summary>A window size given as "WxH".</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 240;
    public const int MaximumSide = 16384;

    public static WindowSize Default => new(1280, 720);

    /// <summary>Parses "1280x720" (also "1280X720"); false for anything else or a size outside 320x240 to 16384x16384.</summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < MinimumWidth or > MaximumSide
            || height is < MinimumHeight or > MaximumSide)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }
}
