/*
 * Checks that HeadlessHost runs a game without a window, on a clock that moves by a fixed step per
 * frame. A RecordingApp stands in for the game and notes its callbacks as strings in Calls, while
 * the OnUpdate and OnDraw hooks let a test act or look inside a frame. The run methods start the
 * app by themselves before the first frame. Tests drive the host through RunFrames, RunFor or
 * RunUntilQuit, then compare the calls, the clock and the recorded output.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    private static readonly TimeSpan _step = TimeSpan.FromMilliseconds(100);

    [Fact]
    public void Each_frame_calls_update_late_update_and_draw_in_order_after_one_start()
    {
        var app = new RecordingApp();
        var host = new HeadlessHost(app, new HeadlessHostOptions { FrameStep = _step });

        // The return value is the number of frames run, which the quit test uses to see that none
        // follow.
        Assert.Equal(2, host.RunFrames(2));

        Assert.Equal(["start", "update", "late", "draw", "update", "late", "draw"], app.Calls);
        Assert.All(app.Steps, step => Assert.Equal(0.1f, step, 5));
        Assert.Same(host, app.Host);
    }

    /// <summary>
    /// A part of a step still costs a whole frame: 250 ms at 100 ms per frame gives 3, and 1 ms
    /// gives 1. A zero span runs nothing.
    /// </summary>
    [Theory]
    [InlineData(250, 3)]
    [InlineData(300, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void RunFor_runs_whole_frames_covering_the_span(int milliseconds, int expectedFrames)
    {
        var app = new RecordingApp();
        var host = new HeadlessHost(app, new HeadlessHostOptions { FrameStep = _step });
        var start = host.Clock.UtcNow;

        var frames = host.RunFor(TimeSpan.FromMilliseconds(milliseconds));

        Assert.Equal(expectedFrames, frames);
        Assert.Equal(expectedFrames, app.Calls.Count(call => call == "update"));
        // The clock moves by whole frames, so after a request for 250 ms it stands 300 ms later.
        Assert.Equal(_step * expectedFrames, host.Clock.UtcNow - start);
    }

    [Fact]
    public void The_game_sees_the_clock_already_advanced_by_its_frame()
    {
        var seen = new List<long>();
        var app = new RecordingApp { OnUpdate = host => seen.Add(host.Clock.MonotonicMilliseconds) };
        var host = new HeadlessHost(app, new HeadlessHostOptions { FrameStep = _step });

        host.RunFrames(3);

        // The first update reads 100 and not 0, since the clock steps before the game is called.
        Assert.Equal([100L, 200L, 300L], seen);
    }

    [Fact]
    public void While_paused_time_passes_but_the_game_gets_no_frames()
    {
        var app = new RecordingApp();
        var host = new HeadlessHost(app, new HeadlessHostOptions { FrameStep = _step });
        host.RunFrames(1);

        host.Pause(true);
        // The repeated call must not reach the game; Lifecycle shows a single pause:True.
        host.Pause(true);
        var beforeAway = host.Clock.UtcNow;
        host.RunFor(TimeSpan.FromHours(2));
        host.Pause(false);
        host.RunFrames(1);

        // One step is taken off for the frame run after resuming, which leaves just the time spent
        // paused.
        Assert.Equal(TimeSpan.FromHours(2), host.Clock.UtcNow - beforeAway - _step);
        Assert.Equal(["start", "pause:True", "pause:False"], app.Lifecycle());
        // One update before the pause and one after it; the two hours between add none.
        Assert.Equal(2, app.Calls.Count(call => call == "update"));
    }

    [Fact]
    public void A_quit_requested_by_the_game_ends_the_run_after_that_frame_with_pause_then_quit()
    {
        var app = new RecordingApp();
        // The hook is set after construction because it reads app itself.
        app.OnUpdate = host =>
        {
            if (app.Steps.Count == 3)
            {
                host.RequestQuit();
            }
        };
        var host = new HeadlessHost(app, new HeadlessHostOptions { FrameStep = _step });

        Assert.True(host.RunUntilQuit(100));

        Assert.Equal(3, host.FrameCount);
        // The third frame still gets its late update and draw; only then do the pause and the quit
        // follow.
        Assert.Equal(["update", "late", "draw", "pause:True", "quit"], app.Calls.TakeLast(5));
        Assert.Equal(0, host.RunFrames(5));
    }

    [Fact]
    public void RunUntilQuit_gives_up_after_the_frame_limit()
    {
        var host = new HeadlessHost(new RecordingApp());

        // The bool tells the two endings apart: true when the game quit, false when the limit was
        // reached first.
        Assert.False(host.RunUntilQuit(10));
        Assert.Equal(10, host.FrameCount);
    }

    [Fact]
    public void Focus_changes_reach_the_game_once_each()
    {
        var app = new RecordingApp();
        var host = new HeadlessHost(app);
        host.Start();

        // The host counts as focused from the start, so the first loss is a change and is
        // reported, while the repeat is not.
        host.SetFocus(false);
        host.SetFocus(false);
        host.SetFocus(true);
        host.Quit();

        Assert.Equal(["start", "focus:False", "focus:True", "pause:True", "quit"], app.Calls);
    }

    [Fact]
    public void The_game_reads_the_injected_input_and_the_screen_size_of_its_frame()
    {
        var pointers = new List<PointerState>();
        var sizes = new List<Vector2>();
        var app = new RecordingApp
        {
            OnUpdate = host =>
            {
                pointers.Add(host.Input.Pointer);
                sizes.Add(host.ScreenSize);
            },
        };
        var host = new HeadlessHost(app, new HeadlessHostOptions { ScreenSize = new Vector2(800, 600) });
        // A single click queued before the run spans two frames: the first sees the press, the
        // second the release.
        host.Input.Click(new Vector2(10, 20));

        host.RunFrames(1);
        host.Resize(new Vector2(1080, 1920));
        host.RunFrames(1);

        Assert.True(pointers[0].Pressed);
        Assert.True(pointers[1].Released);
        Assert.Equal([new Vector2(800, 600), new Vector2(1080, 1920)], sizes);
        Assert.True(host.IsHeadless);
    }

    [Fact]
    public void Screenshot_requests_are_recorded_without_writing_files()
    {
        // The fresh Guid ensures that no earlier file has this name, so the File.Exists check
        // below can only find one written by this run.
        var path = Path.Combine(Path.GetTempPath(), $"firmfloor-{Guid.NewGuid():N}.png");
        var app = new RecordingApp { OnUpdate = host => host.SaveScreenshot(path) };
        var host = new HeadlessHost(app);

        host.RunFrames(1);

        Assert.Equal([path], host.ScreenshotRequests);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_renderer_holds_the_counts_of_the_last_drawn_frame()
    {
        var app = new RecordingApp
        {
            OnDraw = renderer =>
            {
                renderer.Clear(Rgba.Black);
                renderer.DrawRectangle(new RectF(0, 0, 10, 10), Rgba.White);
                renderer.DrawText("Fund", Vector2.Zero, 20, Rgba.White);
            },
        };
        var host = new HeadlessHost(app);

        host.RunFrames(3);

        // The rectangle and the text make 2, with Clear counted apart. Counts kept across the
        // three frames would give 6.
        Assert.Equal(2, host.Renderer.DrawCalls);
        Assert.Equal(1, host.Renderer.Clears);
        Assert.Equal(["Fund"], host.Renderer.DrawnTexts);
    }
}
