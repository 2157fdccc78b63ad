using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// The native library takes its own screenshot ("screenshot000.png" in the working folder) when F12 is
/// pressed, checked inside EndDrawing right after it polls events. Marking F12 as held just before EndDrawing
/// means the poll never sees a fresh press, so that stray file is never written. A real release still clears
/// the key, so <see cref="Raylib_cs.Raylib.IsKeyReleased"/> keeps reporting it on the next frame, which is all
/// the host reads of F12. The native library logs every played event, so its log is held to warnings meanwhile.
/// </summary>
internal static class NativeScreenshotGuard
{
    private const uint InputKeyDown = 2;

    public static unsafe void HoldF12(TraceLogLevel logLevel)
    {
        var keyDown = new AutomationEvent { Type = InputKeyDown };
        keyDown.Params[0] = (int)KeyboardKey.F12;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.PlayAutomationEvent(keyDown);
        RL.SetTraceLogLevel(logLevel);
    }
}
