using System.Numerics;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>Zooms the camera in just below a tapped cubicle or room while its screen is open, and back out after.</summary>
public sealed class FloorCamera
{
    private (float X, float Y) _focused;

    /// <summary>Moves the current game's camera just below a cubicle (or another room), zoomed in.</summary>
    public static void FocusOn(float x, float y, bool isCubicle) => FloorViews.Current?.Camera.Focus(x, y, isCubicle);

    /// <summary>Moves the current game's camera back to the focused point, zoomed out.</summary>
    public static void FocusEnd() => FloorViews.Current?.Camera.Release();

    private void Focus(float x, float y, bool isCubicle)
    {
        _focused = (x, y);
        var offset = isCubicle ? 4f : 13f;
        var zoom = Math.Max(isCubicle ? 10f : 30f, TouchInputModule.GetCamZoomMin());
        TouchInputModule.FocusCameraOnSelection(new Vector3(x, y - offset, 0), zoom);
    }

    private void Release() =>
        TouchInputModule.FocusCameraOnSelection(new Vector3(_focused.X, _focused.Y, 0), Math.Min(TouchInputModule.GetCamZoomMax(), 16f));
}
