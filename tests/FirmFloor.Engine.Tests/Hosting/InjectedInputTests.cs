/*
 * Turns scripted gestures into per-frame pointer and key states and checks them frame by frame. A
 * test queues gestures on an InjectedInput, and nothing shows until BeginFrame takes the next
 * queued frame; Pointer and WasKeyReleased then describe that frame. Play runs this loop for the
 * pointer tests and returns one state per frame, so the expected lists read as timelines.
 */
using System.Numerics;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Hosting;

public sealed class InjectedInputTests
{
    private static readonly Vector2 _a = new(10, 20);
    private static readonly Vector2 _b = new(300, 400);

    [Fact]
    public void A_click_presses_holds_and_releases_on_the_same_spot()
    {
        var input = new InjectedInput();
        // Three held frames plus one release frame make four scripted frames. The fifth frame
        // played lies past the script: the pointer rests at the same position with no button down
        // and no edge.
        input.Click(_a, holdFrames: 3);

        var frames = Play(input, 5);

        Assert.Equal(
            [
                new PointerState(_a, true, true, false, 0),
                new PointerState(_a, true, false, false, 0),
                new PointerState(_a, true, false, false, 0),
                new PointerState(_a, false, false, true, 0),
                new PointerState(_a, false, false, false, 0),
            ],
            frames);
    }

    [Fact]
    public void Scripted_gestures_play_one_after_another()
    {
        var input = new InjectedInput();
        // A click without holdFrames takes two frames, one for the press and one for the release,
        // so two clicks use up exactly the four frames played.
        input.Click(_a).Click(_b);

        var frames = Play(input, 4);

        Assert.Equal([_a, _a, _b, _b], frames.Select(frame => frame.Position));
        Assert.Equal([true, false, true, false], frames.Select(frame => frame.Pressed));
        Assert.Equal([false, true, false, true], frames.Select(frame => frame.Released));
        Assert.Equal(0, input.PendingFrames);
    }

    [Fact]
    public void A_drag_moves_in_even_steps_with_the_button_held()
    {
        var input = new InjectedInput();
        input.Drag(Vector2.Zero, new Vector2(100, 0), steps: 4);

        var frames = Play(input, 6);

        // Four steps give five frames with the button down, the start point and then moves of 100
        // / 4 = 25. The release takes a sixth frame at the end point, which is why 100 appears
        // twice.
        Assert.Equal([0f, 25f, 50f, 75f, 100f, 100f], frames.Select(frame => frame.Position.X));
        Assert.Equal([true, true, true, true, true, false], frames.Select(frame => frame.IsDown));
        Assert.True(frames[^1].Released);
    }

    [Fact]
    public void Wheel_and_key_releases_last_exactly_one_frame()
    {
        var input = new InjectedInput();
        input.Scroll(-2f).ReleaseKeys(HostKey.Escape, HostKey.Menu);

        input.BeginFrame();
        Assert.Equal(-2f, input.Pointer.Wheel);
        // The scroll and the key release are queued as separate frames, so the key must not show
        // up together with the wheel.
        Assert.False(input.WasKeyReleased(HostKey.Escape));

        input.BeginFrame();
        Assert.Equal(0f, input.Pointer.Wheel);
        Assert.True(input.WasKeyReleased(HostKey.Escape));
        Assert.True(input.WasKeyReleased(HostKey.Menu));
        Assert.False(input.WasKeyReleased(HostKey.F12));

        input.BeginFrame();
        Assert.False(input.WasKeyReleased(HostKey.Escape));
    }

    [Fact]
    public void Pressing_a_held_button_or_releasing_a_free_one_reports_no_edge()
    {
        var input = new InjectedInput();
        // The second press still moves the held pointer to _b but is no new press, and the second
        // release finds the button already up.
        input.Press(_a).Press(_b).Release().Release();

        var frames = Play(input, 4);

        Assert.Equal([true, false, false, false], frames.Select(frame => frame.Pressed));
        Assert.Equal([false, false, true, false], frames.Select(frame => frame.Released));
        Assert.Equal(_b, frames[1].Position);
    }

    private static List<PointerState> Play(InjectedInput input, int frames)
    {
        var states = new List<PointerState>();
        for (var i = 0; i < frames; i++)
        {
            input.BeginFrame();
            states.Add(input.Pointer);
        }

        return states;
    }
}
