using System.Numerics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// The pointer of one frame as the world sees it, after the UI had its turn. The stage fills the same instance every
/// frame, so receivers read it during their call and keep nothing of it.
/// </summary>
public sealed class WorldPointer
{
    internal WorldPointer(Stage stage, OrthographicCamera camera)
    {
        Stage = stage;
        Camera = camera;
    }

    /// <summary>The stage, for picking.</summary>
    public Stage Stage { get; }

    /// <summary>The camera receiving the pointer.</summary>
    public OrthographicCamera Camera { get; private set; }

    /// <summary>The raw pointer state in window pixels.</summary>
    public PointerState State { get; private set; }

    /// <summary>The window size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>True when a UI widget under the pointer catches it; the world must not react then.</summary>
    public bool IsOverUI { get; private set; }

    /// <summary>True while the button is held after a press that landed on UI.</summary>
    public bool PressStartedOverUI { get; private set; }

    /// <summary>The world point under the pointer.</summary>
    public Vector2 WorldPosition => Camera.ScreenToWorld(State.Position, ScreenSize);

    internal void Set(OrthographicCamera camera, PointerState state, Vector2 screenSize, bool overUI, bool pressStartedOverUI)
    {
        Camera = camera;
        State = state;
        ScreenSize = screenSize;
        IsOverUI = overUI;
        PressStartedOverUI = pressStartedOverUI;
    }
}
