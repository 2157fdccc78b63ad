using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Graphics;

/// <summary>Pans the camera on its node by dragging the world and zooms it with the wheel, never through the UI.</summary>
public sealed class CameraPanZoomController : Component, IWorldPointerReceiver
{
    private Vector2 _last;
    private Vector2 _pressPosition;
    private bool _panning;
    private bool _held;

    /// <summary>Pixels the pointer must move before a press becomes a pan.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The fraction the size changes by per wheel step.</summary>
    public float ZoomStep { get; set; } = 0.1f;

    /// <summary>When false the controller does nothing (screens switch scene touches off).</summary>
    public bool InputEnabled { get; set; } = true;

    /// <inheritdoc />
    public void OnWorldPointer(WorldPointer pointer)
    {
        var state = pointer.State;
        var camera = pointer.Camera;
        if (state.Pressed)
        {
            _held = !pointer.IsOverUI;
            _panning = false;
            _pressPosition = state.Position;
            _last = state.Position;
        }

        if (!state.IsDown)
        {
            _held = false;
            _panning = false;
        }

        if (!InputEnabled)
        {
            return;
        }

        if (_held && state.IsDown)
        {
            if (!_panning && Vector2.Distance(state.Position, _pressPosition) >= DragThreshold)
            {
                _panning = true;
            }

            if (_panning)
            {
                var ppu = camera.PixelsPerUnit(pointer.ScreenSize);
                var step = state.Position - _last;
                camera.Pan(new Vector2(-step.X / ppu, step.Y / ppu));
            }

            _last = state.Position;
        }

        if (state.Wheel != 0 && !pointer.IsOverUI)
        {
            var factor = MathF.Pow(1f - ZoomStep, state.Wheel);
            camera.ZoomAt(camera.Size * factor, state.Position, pointer.ScreenSize);
        }
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        DragThreshold = fields.GetFloat("dragThreshold", 10f);
        ZoomStep = fields.GetFloat("zoomStep", 0.1f);
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("dragThreshold", DragThreshold);
        fields.Set("zoomStep", ZoomStep);
    }
}
