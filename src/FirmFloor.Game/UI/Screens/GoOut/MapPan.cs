using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Game.UI.Screens.GoOut;

/// <summary>
/// Pans a map larger than its window: dragging moves it with the pointer and the wheel moves it up and down,
/// never so far that its edge comes into the window.
/// </summary>
public sealed class MapPan : Component, IDragHandler, IScrollHandler
{
    /// <summary>Canvas units moved per wheel step.</summary>
    public const float WheelStep = 120f;

    /// <summary>How much larger than its window the map is drawn at least, so there is always some of it to pan to.</summary>
    public const float Cover = 1.25f;

    private Vector2 _authoredSize;

    /// <summary>The map's node.</summary>
    public Node? Map { get; set; }

    /// <summary>The map's offset from the window's centre, in canvas units.</summary>
    public Vector2 Offset => Map?.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;

    /// <inheritdoc />
    public void OnDrag(PointerEventData data)
    {
        var scale = PixelsPerUnit();
        MoveBy(new Vector2(data.Delta.X, -data.Delta.Y) / scale);
    }

    /// <inheritdoc />
    public void OnScroll(PointerEventData data) => MoveBy(new Vector2(0, -data.Wheel * WheelStep));

    /// <summary>Keeps the map, at its own proportions, larger than the window whatever the window's shape.</summary>
    public override void LateUpdate(float deltaSeconds)
    {
        if (Map?.GetComponent<RectTransform>() is not { } map)
        {
            return;
        }

        if (_authoredSize == Vector2.Zero)
        {
            _authoredSize = map.SizeDelta;
        }

        var window = WindowSize();
        if (_authoredSize.X <= 0 || _authoredSize.Y <= 0 || window.X <= 0)
        {
            return;
        }

        var scale = MathF.Max(1f, MathF.Max(window.X * Cover / _authoredSize.X, window.Y * Cover / _authoredSize.Y));
        map.SizeDelta = _authoredSize * scale;
        MoveBy(Vector2.Zero);
    }

    /// <summary>Moves the map by canvas units, kept within its bounds.</summary>
    public void MoveBy(Vector2 units)
    {
        if (Map?.GetComponent<RectTransform>() is not { } map || !IsAttached)
        {
            return;
        }

        var window = WindowSize();
        var room = Vector2.Max(Vector2.Zero, (map.SizeDelta - window) / 2);
        var target = map.AnchoredPosition + units;
        map.AnchoredPosition = new Vector2(Math.Clamp(target.X, -room.X, room.X), Math.Clamp(target.Y, -room.Y, room.Y));
    }

    private float PixelsPerUnit()
    {
        var screen = Node.GetComponent<RectTransform>()?.ScreenRect ?? default;
        var units = WindowSize();
        return units.X > 0 && screen.Width > 0 ? screen.Width / units.X : 1f;
    }

    private Vector2 WindowSize()
    {
        var screen = Node.GetComponent<RectTransform>()?.ScreenRect ?? default;
        var canvasScale = UIUtil.CanvasOf(Node).ScaleFor(FirmFloor.Rules.Assets.AssetLayer.CurrentStage?.ScreenSize ?? Vector2.One);
        return canvasScale > 0 ? new Vector2(screen.Width, screen.Height) / canvasScale : Vector2.Zero;
    }
}
