namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>How the desktop window is opened.</summary>
public sealed record RaylibWindowOptions
{
    /// <summary>Initial client width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Initial client height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>The window title.</summary>
    public string Title { get; init; } = "FirmFloor";

    /// <summary>
    /// Four-times multisampling. Off by default: sprite art is already smoothed, and on software OpenGL it doubles
    /// the cost of a frame.
    /// </summary>
    public bool Multisampling { get; init; }

    /// <summary>Frames per second the loop aims for.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Fixed-step frames on a manual clock (tools, tests); null runs on the wall clock at the real frame time.</summary>
    public FixedStepFrames? FixedStep { get; init; }

    /// <summary>The stored preferences that keep the window's placement between runs; none is kept when null.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>True when <see cref="Width"/> and <see cref="Height"/> were asked for and win over the stored size.</summary>
    public bool SizeIsExplicit { get; init; }

    /// <summary>Where F12 saves screenshots; F12 does nothing when null.</summary>
    public string? ScreenshotDirectory { get; init; }

    /// <summary>Where failures are reported (no display, no window, a screenshot that could not be written).</summary>
    public TextWriter Error { get; init; } = Console.Error;

    /// <summary>Whether the native library's detail (every texture and font atlas it builds) is logged, not only its warnings.</summary>
    public bool NativeDetail { get; init; }

    /// <summary>True when no sound device is opened: a screenshot run has nobody to hear it.</summary>
    public bool Silent { get; init; }

    /// <summary>Where the host's own progress lines go, with the native library's messages; silent when null.</summary>
    public TextWriter? Log { get; init; }
}
