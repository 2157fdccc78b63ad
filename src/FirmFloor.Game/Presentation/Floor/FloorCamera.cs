using System.Numerics;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// Zooms the camera in on a tapped cubicle or room while its panel is open, showing it beside the panel, and back
/// out after (to the player's own view when it was kept).
/// </summary>
public sealed class FloorCamera
{
    /// <summary>
    /// The panels of cubicles and rooms stand at a landscape window's right edge, as wide as this share of the window's
    /// height (1080 canvas units and their margin of the 1700 the window shows); the camera looks past them.
    /// </summary>
    public const float SidePanelWidthOfHeight = 1104f / 1700f;

    private (float X, float Y) _focused;

    /// <summary>Moves the current game's camera just below a cubicle (or another room), zoomed in.</summary>
    public static void FocusOn(float x, float y, bool isCubicle) => FloorViews.Current?.Camera.Focus(x, y, isCubicle);

    /// <summary>Moves the current game's camera back to the focused point, zoomed out.</summary>
    public static void FocusEnd() => FloorViews.Current?.Camera.Release();

    private void Focus(float x, float y, bool isCubicle)
    {
        _focused = (x, y);
        var zoom = Math.Max(isCubicle ? 10f : 30f, TouchInputModule.GetCamZoomMin());
        TouchInputModule.FocusCameraOnSelection(new Vector3(x + SidePanelShift(zoom), y, 0), zoom);
    }

    // Half the panel's width in world units at the focus zoom: the object then sits in the middle of the free part.
    // A portrait window has the panel across its width, so there is nothing to look past.
    private static float SidePanelShift(float zoom) =>
        TouchInputModule.MainCamera is { ViewportSize: var viewport } && viewport.X > viewport.Y ? SidePanelWidthOfHeight * zoom : 0f;

    private void Release() =>
        TouchInputModule.FocusCameraOnSelection(new Vector3(_focused.X, _focused.Y, 0), Math.Min(TouchInputModule.GetCamZoomMax(), 16f));
}
