using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// Marks the root of a screen-space UI tree. The tree is laid out on a reference canvas (1080x1920 by default)
/// scaled to the window: the width is matched in portrait; in landscape the window's height shows
/// <see cref="LandscapeHeight"/> canvas units, so a desktop window draws the screens large enough to read. The
/// canvas covers the whole window, so parts anchored to its edges sit at the window's edges.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The canvas height a landscape window shows; screens keep their panels within it.</summary>
    public const float DefaultLandscapeHeight = 1700f;

    /// <summary>
    /// The smallest font size screens use, in canvas units: 12 px in an 800x600 window and 14 px in 1280x720, the
    /// least a person reads comfortably.
    /// </summary>
    public const float MinTextUnits = 34f;

    /// <summary>The reference resolution screens are designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>
    /// Whether the window shows the canvas wide enough for two portrait widths side by side: panels then use their
    /// <see cref="WideLayout"/> (two columns, wider cards).
    /// </summary>
    public bool IsWide(Vector2 screenSize) => SizeFor(screenSize).X >= 2f * ReferenceResolution.X;

    /// <summary>Canvas units shown over the height of a landscape window.</summary>
    public float LandscapeHeight { get; set; } = DefaultLandscapeHeight;

    /// <summary>Canvases with a higher order are drawn later, on top, and receive the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Canvas units to screen pixels for a window size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0)
        {
            return 1f;
        }

        var landscape = screenSize.X > screenSize.Y;
        return landscape ? screenSize.Y / LandscapeHeight : screenSize.X / ReferenceResolution.X;
    }

    /// <summary>The canvas size in canvas units for a window size.</summary>
    public Vector2 SizeFor(Vector2 screenSize) => screenSize / ScaleFor(screenSize);

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        ReferenceResolution = fields.GetVector2("referenceResolution", new Vector2(1080, 1920));
        LandscapeHeight = fields.GetFloat("landscapeHeight", DefaultLandscapeHeight);
        SortOrder = fields.GetInt("sortOrder");
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("referenceResolution", ReferenceResolution);
        fields.Set("landscapeHeight", LandscapeHeight);
        fields.Set("sortOrder", SortOrder);
    }
}
