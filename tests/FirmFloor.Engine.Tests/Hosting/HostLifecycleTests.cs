/*
 * Checks how HostLifecycle turns the window state polled each frame into focus, pause and quit
 * callbacks. It remembers the last state and reports only differences, starting from a focused
 * window that isn't minimised. RecordingApp keeps the callbacks in order.
 */
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Hosting;

public sealed class HostLifecycleTests
{
    /// <summary>
    /// When both states change in one frame, a pause comes after the focus change and a resume
    /// before it, as the third and fifth cases show.
    /// </summary>
    public static TheoryData<(bool Minimized, bool Focused)[], string[]> Observations => new()
    {
        { [(false, true), (false, true)], [] },
        { [(true, false)], ["focus:False", "pause:True"] },
        { [(true, false), (true, false), (false, true)], ["focus:False", "pause:True", "pause:False", "focus:True"] },
        { [(false, false), (false, true)], ["focus:False", "focus:True"] },
        { [(true, true), (false, false)], ["pause:True", "pause:False", "focus:False"] },
    };

    [Theory]
    [MemberData(nameof(Observations))]
    public void Observed_window_changes_become_notifications_only_on_change(
        (bool Minimized, bool Focused)[] frames,
        string[] expected)
    {
        var app = new RecordingApp();
        var lifecycle = new HostLifecycle(app);

        foreach (var (minimized, focused) in frames)
        {
            lifecycle.Observe(minimized, focused);
        }

        Assert.Equal(expected, app.Calls);
    }

    [Fact]
    public void Quit_sends_the_pause_first_and_both_only_once()
    {
        var app = new RecordingApp();
        var lifecycle = new HostLifecycle(app);

        lifecycle.Quit();
        lifecycle.Quit();
        // Losing focus would normally be reported, but nothing may reach the game after quit.
        lifecycle.Observe(minimized: false, focused: false);

        Assert.Equal(["pause:True", "quit"], app.Calls);
        Assert.True(lifecycle.HasQuit);
    }

    [Fact]
    public void Quitting_while_minimised_does_not_pause_twice()
    {
        var app = new RecordingApp();
        var lifecycle = new HostLifecycle(app);

        lifecycle.Observe(minimized: true, focused: false);
        // The game is already paused by the minimise, so Quit adds only its own callback.
        lifecycle.Quit();

        Assert.Equal(["focus:False", "pause:True", "quit"], app.Calls);
    }
}
