using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Game.UI.Screens.FirmInfo;

/// <summary>
/// Follows the pointer across a graph's area, hovering or dragging, and reports where it is as a fraction of the
/// area's width (0 at the left edge, 1 at the right); null once it leaves.
/// </summary>
public sealed class GraphPointer : Component, IPointerMoveHandler, IPointerDownHandler, IDragHandler, IPointerExitHandler
{
    /// <summary>Told where the pointer is across the area, or null when it left.</summary>
    public Action<float?>? Moved { get; set; }

    /// <inheritdoc />
    public void OnPointerMove(PointerEventData data) => Report(data);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data) => Report(data);

    /// <inheritdoc />
    public void OnDrag(PointerEventData data) => Report(data);

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData data) => Moved?.Invoke(null);

    /// <summary>Reports a point in window pixels.</summary>
    public void Point(float screenX)
    {
        var rect = Node.GetComponent<RectTransform>()?.ScreenRect ?? default;
        if (rect.Width > 0)
        {
            Moved?.Invoke(Math.Clamp((screenX - rect.X) / rect.Width, 0f, 1f));
        }
    }

    private void Report(PointerEventData data) => Point(data.Position.X);
}
