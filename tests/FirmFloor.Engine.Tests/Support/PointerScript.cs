using System.Numerics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Tests.Support;

/// <summary>Drives a stage frame by frame with pointer gestures.</summary>
internal static class PointerScript
{
    public static void Idle(Stage stage, Vector2 at) => stage.Update(0.016f, new PointerState(at, false, false, false, 0));

    public static void Press(Stage stage, Vector2 at) => stage.Update(0.016f, new PointerState(at, true, true, false, 0));

    public static void Hold(Stage stage, Vector2 at) => stage.Update(0.016f, new PointerState(at, true, false, false, 0));

    public static void Release(Stage stage, Vector2 at) => stage.Update(0.016f, new PointerState(at, false, false, true, 0));

    public static void Wheel(Stage stage, Vector2 at, float amount) => stage.Update(0.016f, new PointerState(at, false, false, false, amount));

    /// <summary>Press at one point, move to another, release there; each step one frame, late updates included.</summary>
    public static void Tap(Stage stage, Vector2 down, Vector2? up = null)
    {
        Press(stage, down);
        stage.LateUpdate(0.016f);
        var end = up ?? down;
        if (end != down)
        {
            Hold(stage, end);
            stage.LateUpdate(0.016f);
        }

        Release(stage, end);
        stage.LateUpdate(0.016f);
    }
}
