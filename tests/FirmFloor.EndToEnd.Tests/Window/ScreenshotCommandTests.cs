/*
 * Checks the screenshot command from three sides: a picture taken as soon as the save loads, a
 * moment that has already passed, and wrong arguments. The first two run the real game on a
 * display, while the argument checks go through CliRun and need none. The exit codes tell the
 * cases apart: 0 for success, 1 for a refused moment, 2 for a usage error.
 */
using FirmFloor.EndToEnd.Tests.Support;
using FirmFloor.Engine.Hosting;
using FirmFloor.Game.App.Playing;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotCommandTests
{
    private readonly XvfbFixture _display;

    public ScreenshotCommandTests(XvfbFixture display) => _display = display;

    [SkippableFact]
    public void A_screenshot_of_the_moment_the_save_loads_is_one_window_sized_png_and_the_session_saves()
    {
        var display = RequireDisplay();
        using var folder = new TempFolder();
        var data = folder.Sub("data");

        // No day or minute is given, so the picture is taken at the moment the save loads.
        var (code, error, png) = ScreenshotRun.Run(display, folder.Path, "loaded-moment", "--data-dir", data);

        Assert.True(code == 0, $"exit code {code}\n{error}");
        var image = PngImage.Read(png);
        // No size is passed either, so this pins the command's default picture size.
        Assert.Equal((960, 540), (image.Width, image.Height));
        Assert.True(File.Exists(Path.Combine(data, "firm.sav")), "the session wrote no firm.sav");
        // The picture belongs at the path the run returned; none may be left at the top of the
        // run's folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path, "*.png"));
    }

    [SkippableFact]
    public void A_moment_before_the_save_is_refused_and_no_picture_is_written()
    {
        var display = RequireDisplay();
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        // Minute 515 is 8 * 60 + 35, so the save stands at day 2 08:35. The shot then asks for day
        // 1 08:40, which is later by the clock but a day earlier, so the refusal must take the day
        // into account.
        PlayHeadless(data, new PlayTarget(2, 515));

        var (code, error, png) = ScreenshotRun.Run(display, folder.Path, "refused", "--data-dir", data, "--day", "1", "--minute", "520");

        Assert.Equal(1, code);
        Assert.Contains("screenshot not taken: the game is already at day 2 08:35, past day 1 08:40", error, StringComparison.Ordinal);
        Assert.False(File.Exists(png));
    }

    /// <summary>
    /// A plain Theory, so these cases run on machines without a display too.
    /// </summary>
    [Theory]
    [InlineData("screenshot needs --out F", "screenshot")]
    [InlineData("minute 500 is not on the clock", "screenshot", "--out", "x.png", "--minute", "500")]
    [InlineData("day 0 does not exist", "screenshot", "--out", "x.png", "--day", "0")]
    [InlineData("bad --day 'two'", "screenshot", "--out", "x.png", "--day", "two")]
    [InlineData("bad --day '3651' (a whole number up to 3650)", "screenshot", "--out", "x.png", "--day", "3651")]
    [InlineData("unknown language 'fr'", "screenshot", "--out", "x.png", "--lang", "fr")]
    public void Mistakes_in_the_arguments_are_usage_errors(string message, params string[] args)
    {
        var (code, _, error) = CliRun.Run(args);

        Assert.Equal(2, code);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    // Plugs the economy's steps itself, as the game does not wire them into FirmFloorApp yet; drop this once it does.
    private static void PlayHeadless(string data, PlayTarget target)
    {
        var runner = HeadlessGame.Start(data, seed: 3, new ManualClock(DateTime.UtcNow.AddDays(-1), TimeSpan.Zero));
        var play = new PlayUntil(runner.App, target);
        // The callback does more than test for the end: it also feeds each frame's time to
        // PlayUntil, which moves play towards the target. The last argument bounds the run.
        runner.RunUntil(
            () =>
            {
                play.AfterFrame(runner.FrameSeconds);
                return play.IsFinished;
            },
            20_000);
        // Being finished does not mean the target was reached, so the phase is checked and the
        // failure text shown.
        Assert.True(play.Phase == PlayUntilPhase.Reached, play.Failure);
        // Ends the session so that the save is on disk for the screenshot run that follows.
        runner.Quit();
    }

    private string RequireDisplay()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        return _display.Display!;
    }
}
