using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Hosting;

/// <summary>
/// Where the desktop window was and how large, windowed, and whether it was fullscreen: kept in the stored
/// preferences so the next start opens it the same way, moved back onto a monitor when that one is gone.
/// </summary>
/// <param name="X">Left edge of the client area in desktop pixels.</param>
/// <param name="Y">Top edge of the client area in desktop pixels.</param>
/// <param name="Width">Client width in pixels.</param>
/// <param name="Height">Client height in pixels.</param>
/// <param name="Fullscreen">Whether the window filled its monitor.</param>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The preference keys the placement is stored under.</summary>
    public const string XKey = "window_x";

    /// <inheritdoc cref="XKey" />
    public const string YKey = "window_y";

    /// <inheritdoc cref="XKey" />
    public const string WidthKey = "window_width";

    /// <inheritdoc cref="XKey" />
    public const string HeightKey = "window_height";

    /// <inheritdoc cref="XKey" />
    public const string FullscreenKey = "window_fullscreen";

    /// <summary>The smallest window the game opens.</summary>
    public const int MinWidth = 320;

    /// <inheritdoc cref="MinWidth" />
    public const int MinHeight = 240;

    // So much of the window must lie on a monitor for the player to catch it and drag it back.
    private const int GrabMargin = 80;

    /// <summary>The stored placement, or null when none (or a broken one) is stored.</summary>
    public static WindowPlacement? Read(StoredPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey))
        {
            return null;
        }

        var width = preferences.GetInt(WidthKey);
        var height = preferences.GetInt(HeightKey);
        if (width < MinWidth || height < MinHeight)
        {
            return null;
        }

        return new WindowPlacement(preferences.GetInt(XKey), preferences.GetInt(YKey), width, height, preferences.GetInt(FullscreenKey) != 0);
    }

    /// <summary>Stores the placement; the caller saves the preferences.</summary>
    public void Write(StoredPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(XKey, X);
        preferences.SetInt(YKey, Y);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        preferences.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// The placement moved onto the given monitors (desktop rectangles, the primary first): it stays where it is
    /// while enough of it shows on one of them, no larger than that monitor; otherwise it is centred on the primary.
    /// </summary>
    public WindowPlacement OntoMonitors(IReadOnlyList<RectF> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0)
        {
            return this;
        }

        foreach (var monitor in monitors)
        {
            if (Overlap(X, Width, monitor.X, monitor.Width) >= GrabMargin && Overlap(Y, Height, monitor.Y, monitor.Height) >= GrabMargin)
            {
                return Fit(monitor, centre: false);
            }
        }

        return Fit(monitors[0], centre: true);
    }

    /// <inheritdoc />
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height} at {X},{Y}{(Fullscreen ? ", fullscreen" : string.Empty)}");

    private WindowPlacement Fit(RectF monitor, bool centre)
    {
        var width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, (int)monitor.Width));
        var height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, (int)monitor.Height));
        if (centre)
        {
            return this with { X = (int)monitor.X + (((int)monitor.Width - width) / 2), Y = (int)monitor.Y + (((int)monitor.Height - height) / 2), Width = width, Height = height };
        }

        return this with { Width = width, Height = height };
    }

    private static float Overlap(float start, float length, float otherStart, float otherLength) =>
        MathF.Min(start + length, otherStart + otherLength) - MathF.Max(start, otherStart);
}
