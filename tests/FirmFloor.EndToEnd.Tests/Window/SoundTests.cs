/*
 * Drives the real window with xdotool and follows the sounds through the game's log: the
 * background music must start by itself and a click on a menu button must play its clip. WaitFor
 * polls the log for each line, since nothing can be heard in a test. Once the window is closed,
 * the complete log is searched for error markup.
 */
using System.Globalization;
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class SoundTests
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(40);
    private readonly XvfbFixture _display;

    public SoundTests(XvfbFixture display) => _display = display;

    [SkippableFact]
    public void The_window_plays_its_music_and_a_click_on_a_menu_button_clicks_without_errors()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        var display = _display.Display!;
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        // The click further down uses fixed window coordinates, so the size must stay in step with
        // them.
        using var game = GameProcess.Start(display, folder.Path, "play", "--data-dir", data, "--size", "1280x720", "--log");
        var window = game.WaitForWindow(display, _timeout);
        Assert.True(window is not null, "no window appeared\n" + game.Error);
        // The music line also serves as the sign that the game has loaded far enough to take the
        // click.
        Assert.True(WaitFor(() => game.Error.Contains("音频名字是 BackgroundMusic", StringComparison.Ordinal)), "the music never started\n" + game.Error);
        Assert.True(File.Exists(Path.Combine(data, "AssetBundle", "firmfloor", "sound_music.ffpk")), "the packages were not copied into the data folder");

        var id = window.Value.ToString(CultureInfo.InvariantCulture);
        // The "Firm" button of the menu bar; press and release in separate frames, as a hand would.
        Tools.Run(display, "xdotool", "mousemove", "--window", id, "444", "665");
        // Gives the game some frames to notice the pointer over the button before it is pressed.
        Thread.Sleep(300);
        Tools.Run(display, "xdotool", "mousedown", "1");
        Thread.Sleep(200);
        Tools.Run(display, "xdotool", "mouseup", "1");
        // The result is kept and asserted only after the game has closed, so a failure message
        // carries the complete log.
        var clicked = WaitFor(() => game.Error.Contains("音频名字是 ButtonClick", StringComparison.Ordinal));

        Assert.True(X11CloseRequest.Send(display, window.Value));
        Assert.True(game.WaitForExit(_timeout), "the game did not end after the close request");
        Assert.True(clicked, "the menu button made no click\n" + game.Error);
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Error}");
        // Read after the exit, so errors logged during shutdown count too.
        Assert.DoesNotContain("<color=#FF0000FF>", game.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns true as soon as the condition holds, or false once the timeout has passed, looking
    /// every 100 ms.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + _timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }

            Thread.Sleep(100);
        }

        return true;
    }
}
