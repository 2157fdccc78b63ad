using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// Ends a drawn frame as the native library's EndDrawing does (the batch flushed, the buffers swapped, the wait for
/// the frame rate, the events polled), but without the check EndDrawing makes right after its poll, where an F12
/// press makes the library write its own "screenshot000.png" into the working folder. F12 is the game's key: it
/// reaches the host through the same poll and saves the screenshot the player asked for, nothing else.
/// </summary>
internal sealed class FramePresenter
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _frameStart;

    /// <summary>Frames per second to hold to; 0 presents as fast as the frames come.</summary>
    public int TargetFps { get; set; }

    /// <summary>Shows the frame drawn since BeginDrawing and reads the input for the next one.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        RL.SwapScreenBuffer();
        if (TargetFps > 0)
        {
            var left = (1.0 / TargetFps) - (_clock.Elapsed - _frameStart).TotalSeconds;
            if (left > 0)
            {
                RL.WaitTime(left);
            }
        }

        _frameStart = _clock.Elapsed;
        RL.PollInputEvents();
    }
}
