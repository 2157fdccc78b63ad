/*
 * Follows the game window from its appearance to its exit, once through keys and a close request
 * and once through termination signals. Input is sent with xdotool and the effects are read from
 * the log, the exit code and the files written. WaitForFile finds the F12 screenshot and
 * AssertShowsAFrame checks that it holds a drawn picture and not just a background.
 */
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowLifecycleTests
{
    private static readonly TimeSpan _windowTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan _exitTimeout = TimeSpan.FromSeconds(15);
    private readonly XvfbFixture _display;

    public WindowLifecycleTests(XvfbFixture display) => _display = display;

    [SkippableFact]
    public void The_window_keeps_Escape_for_the_game_saves_F12_screenshots_and_quits_cleanly_when_closed()
    {
        var display = RequireDisplay();
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        // A working directory apart from the data folder, so that a file written to the wrong
        // place shows up in the emptiness check below.
        var workingDirectory = folder.Sub("cwd");
        using var game = GameProcess.Start(display, workingDirectory, "play", "--data-dir", data, "--size", "640x360", "--log");
        var window = game.WaitForWindow(display, _windowTimeout);
        Assert.True(window is not null, "no window appeared\n" + game.Error + game.Output);
        var id = window.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Escape on the loading screen is the back action too; the keys are meant for the floor.
        Assert.True(game.WaitForLog("Enter Game State", _windowTimeout), "the game never left its loading screen\n" + game.Error);
        Assert.False(game.HasExited, "the game ended by itself\n" + game.Error);

        // The middle of the 640 by 360 window.
        Tools.Run(display, "xdotool", "mousemove", "--window", id, "320", "180");
        // A bare X server has no window manager to hand out the keyboard focus, and the key
        // commands below name no window, so they go to whichever one has the focus.
        Tools.Run(display, "xdotool", "windowfocus", id);
        Tools.Run(display, "xdotool", "key", "Escape");
        // Sent after Escape on purpose: a screenshot then shows that the game still ran and took
        // keys once Escape had been handled.
        Tools.Run(display, "xdotool", "key", "F12");
        var screenshot = WaitForFile(Path.Combine(data, "screenshots"), "*.png");
        // Checked before the screenshot, so a game that ended on Escape is reported as that and
        // not as a missing picture.
        Assert.False(game.HasExited, "the game ended on Escape\n" + game.Error);

        Assert.True(screenshot is not null, "no screenshot was saved\n" + game.Error);
        AssertShowsAFrame(PngImage.Read(screenshot), 640, 360);
        Assert.Empty(Directory.EnumerateFileSystemEntries(workingDirectory));

        Assert.True(X11CloseRequest.Send(display, window.Value));
        Assert.True(game.WaitForExit(_exitTimeout), "the game did not end after the close request");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Error}");
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_termination_signal_quits_the_window_cleanly(string signal)
    {
        var display = RequireDisplay();
        using var folder = new TempFolder();
        // No command is named here, only options, so this also covers that the game opens its
        // window without "play".
        using var game = GameProcess.Start(display, folder.Path, "--data-dir", folder.Sub("data"), "--log");
        Assert.True(game.WaitForWindow(display, _windowTimeout) is not null, "no window appeared\n" + game.Error + game.Output);
        Thread.Sleep(500);

        game.Signal(signal);

        Assert.True(game.WaitForExit(_exitTimeout), "the game did not end on SIG" + signal + "\n" + game.Error);
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Error}");
        // The exit code alone would not show why the game ended; the log must name the signal as
        // the reason.
        Assert.Contains("quit: SIG" + signal, game.Error, StringComparison.Ordinal);
    }

    private string RequireDisplay()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        return _display.Display!;
    }

    /// <summary>
    /// Samples the picture on a grid instead of reading every pixel. At 640 by 360, steps of 16 and
    /// 9 give 40 * 40 = 1600 samples.
    /// </summary>
    private static void AssertShowsAFrame(PngImage image, int width, int height)
    {
        Assert.Equal((width, height), (image.Width, image.Height));
        var samples = new List<(byte R, byte G, byte B, byte A)>();
        for (var y = 0; y < height; y += 9)
        {
            for (var x = 0; x < width; x += 16)
            {
                samples.Add(image[x, y]);
            }
        }

        Assert.All(samples, pixel => Assert.Equal(255, pixel.A));
        // A sample counts as lit when its three channels add up to more than 30. Of 1600 samples,
        // more than 1440 must be lit.
        Assert.True(samples.Count(pixel => pixel.R + pixel.G + pixel.B > 30) > samples.Count * 0.9, "the screenshot is blank");
        // A frame that only holds the clear colour (the draw calls not flushed into it) has a handful of colours at most.
        Assert.True(samples.Distinct().Count() > 20, "the screenshot shows only the background");
    }

    /// <summary>
    /// Waits up to 10 seconds for a matching file and returns null if none comes. The folder is
    /// tested first because it may not exist yet, and listing a missing one would throw.
    /// </summary>
    private static string? WaitForFile(string folder, string pattern)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (Directory.Exists(folder) && Directory.GetFiles(folder, pattern).FirstOrDefault() is { } file)
            {
                return file;
            }

            Thread.Sleep(100);
        }

        return null;
    }
}
