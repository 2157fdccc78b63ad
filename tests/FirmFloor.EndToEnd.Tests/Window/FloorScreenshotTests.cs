/*
 * Takes pictures of the running game at chosen moments and compares them to show that the office
 * floor is drawn and changes as it should. Shoot runs the screenshot command and decodes its
 * picture, and ScreenshotChecks counts the squares that differ between two pictures. Tests that
 * compare moments copy one starting save for each shot, so that the pictures differ by time and
 * not by firm. Without a display, each test is skipped.
 */
using System.Globalization;
using FirmFloor.EndToEnd.Tests.Support;
using FirmFloor.Rules.Office.Clock;
using Xunit.Abstractions;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class FloorScreenshotTests
{
    // With a fixed seed the same moment of the same save is the same picture; one figure that came, went or moved
    // changes more squares than that.
    private const int OneFigureMoved = 5;

    private readonly XvfbFixture _display;
    private readonly ITestOutputHelper _output;

    public FloorScreenshotTests(XvfbFixture display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
    }

    [SkippableFact]
    public void A_fresh_day_shows_the_floor_and_changes_from_the_queues_to_work_to_leaving()
    {
        // The first shot's picture is not used; what matters is the save it leaves in "start",
        // which the later shots copy.
        var display = RequireDisplay();
        using var folder = new TempFolder();

        // Every shot starts from the same save at 08:30, so they show the same firm and the same employee.
        Shoot(display, folder, "fresh-0830", "--data-dir", folder.Sub("start"), "--day", "1", "--minute", "510", "--seed", "5");
        // Minutes count from midnight, so the hour is multiplied by 60: a work end at 18 would
        // give 1080. The hour is read from a separate copy, which keeps the "start" save as it
        // was.
        var end = 60 * WorkEndHourOf(CopyOfSave(folder, "start", "probe"));
        // Each shot plays on a copy of its own because a screenshot session writes its save at the
        // end; a shared folder would already be at the previous shot's moment. Minute 520 is
        // 08:40.
        var queues = Shoot(display, folder, "fresh-0840", "--data-dir", CopyOfSave(folder, "start", "a"), "--day", "1", "--minute", "520", "--seed", "5");
        var queuesAgain = Shoot(display, folder, "fresh-0840-again", "--data-dir", CopyOfSave(folder, "start", "b"), "--day", "1", "--minute", "520", "--seed", "5");
        var working = Shoot(display, folder, "fresh-1100", "--data-dir", CopyOfSave(folder, "start", "c"), "--day", "1", "--minute", "660", "--seed", "5");
        var leaving = Shoot(display, folder, "fresh-work-end", "--data-dir", CopyOfSave(folder, "start", "d"), "--day", "1", "--minute", end.ToString(CultureInfo.InvariantCulture), "--seed", "5");

        foreach (var image in new[] { queues, working, leaving })
        {
            ScreenshotChecks.AssertShowsTheFloor(image);
        }

        // The HUD's clock and balances change on a still floor, so only the office between the bars is compared.
        var world = ScreenshotChecks.World(queues);
        // This pair shares moment, save and seed, so it measures how much two runs differ when
        // nothing has happened. The other two counts must rise above the same limit.
        var still = ScreenshotChecks.ChangedCells(queues, queuesAgain, world);
        var toWork = ScreenshotChecks.ChangedCells(queues, working, world);
        var toLeaving = ScreenshotChecks.ChangedCells(working, leaving, world);
        _output.WriteLine($"changed squares: same moment {still}, 08:40 to 11:00 {toWork}, 11:00 to the work end {toLeaving}");
        Assert.True(still <= OneFigureMoved, $"the same moment of the same save looks different ({still} squares changed)");
        Assert.True(toWork > OneFigureMoved, $"08:40 and 11:00 look the same: nobody moved ({toWork} squares changed)");
        Assert.True(toLeaving > OneFigureMoved, $"11:00 and the work end look the same: nobody left ({toLeaving} squares changed)");
    }

    [SkippableFact]
    public void A_firm_with_every_block_unlocked_shows_more_of_the_floor_in_use_than_a_new_one()
    {
        var display = RequireDisplay();
        using var folder = new TempFolder();
        var full = folder.Sub("full");
        // The folder must be filled before the shot, since the game loads whatever save it finds
        // there.
        FullFirm.Prepare(full);

        var grown = Shoot(display, folder, "full-firm-1100", "--data-dir", full, "--minute", "660");
        var fresh = Shoot(display, folder, "fresh-1100-compare", "--data-dir", folder.Sub("fresh"), "--day", "1", "--minute", "660");

        ScreenshotChecks.AssertShowsTheFloor(grown);
        var world = ScreenshotChecks.World(grown);
        var changed = ScreenshotChecks.ChangedCells(fresh, grown, world);
        // The number of whole 8-pixel squares in the compared area; partial ones at the edges are
        // dropped. An area of 960 by 400 would give 120 * 50 = 6000, so more than 600 would have
        // to change.
        var squares = (world.Width / 8) * (world.Height / 8);
        _output.WriteLine($"changed squares: {changed} of {squares}");
        Assert.True(changed > squares / 10, $"the full firm looks like a new one ({changed} of {squares} squares changed)");
    }

    [SkippableFact]
    public void The_loading_screen_shows_its_texts_in_English_and_in_Chinese()
    {
        var display = RequireDisplay();
        using var folder = new TempFolder();

        // Both runs use a new data folder, the same minute and the same screen, so the language is
        // the only setting that differs.
        var english = Shoot(display, folder, "loading-en", "--data-dir", folder.Sub("en"), "--minute", "515", "--screen", "Loading", "--lang", "en");
        var chinese = Shoot(display, folder, "loading-zh", "--data-dir", folder.Sub("zh"), "--minute", "515", "--screen", "Loading", "--lang", "zh");

        ScreenshotChecks.AssertDiffer(english, chinese, 0.002, "the loading screen looks the same in both languages");
    }

    /// <summary>
    /// Runs the screenshot command and fails the test with the game's error text on a non-zero exit
    /// code, before trying to read a picture. The path goes to the test output so that the picture
    /// can be looked at afterwards.
    /// </summary>
    private PngImage Shoot(string display, TempFolder folder, string name, params string[] args)
    {
        var (code, error, png) = ScreenshotRun.Run(display, folder.Path, name, args);
        Assert.True(code == 0, $"{name}: exit code {code}\n{error}");
        _output.WriteLine($"{name}: {png}");
        return PngImage.Read(png);
    }

    /// <summary>
    /// Copies only the files directly in the folder, not its subfolders. File.Copy refuses to
    /// overwrite, so each target name can be used once per test folder.
    /// </summary>
    private static string CopyOfSave(TempFolder folder, string from, string to)
    {
        var copy = folder.Sub(to);
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(folder.Sub(from)))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }

    /// <summary>
    /// Loads the save without a window and reads the static WorkEndHour while that app's context is
    /// entered. The value is taken before the scope is disposed on return.
    /// </summary>
    private static int WorkEndHourOf(string data)
    {
        var runner = HeadlessGame.Loaded(data);
        using var scope = runner.App.Context!.Enter();
        return GameTimeModule.WorkEndHour;
    }

    /// <summary>
    /// Skip.If ends the test by throwing, so the return is reached only with a display that is not
    /// null.
    /// </summary>
    private string RequireDisplay()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        return _display.Display!;
    }
}
