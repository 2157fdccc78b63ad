using FirmFloor.EndToEnd.Tests.Support;
using FirmFloor.Engine.Hosting;
using FirmFloor.Game.App;
using FirmFloor.Game.Office.Clock;
using Xunit.Abstractions;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class FloorScreenshotTests
{
    private const string Pending = "the figures' routes and the cubicle objects are not on the window floor yet";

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
        Skip.If(true, Pending);
        var display = RequireDisplay();
        using var folder = new TempFolder();
        var end = 60 * WorkEndHourOfANewGame(folder.Sub("probe"));

        var queues = Shoot(display, folder, "fresh-0840", "--data-dir", folder.Sub("a"), "--day", "1", "--minute", "520");
        var working = Shoot(display, folder, "fresh-1100", "--data-dir", folder.Sub("b"), "--day", "1", "--minute", "660");
        var leaving = Shoot(display, folder, "fresh-work-end", "--data-dir", folder.Sub("c"), "--day", "1", "--minute", end.ToString(System.Globalization.CultureInfo.InvariantCulture));

        foreach (var image in new[] { queues, working, leaving })
        {
            ScreenshotChecks.AssertShowsTheFloor(image);
        }

        ScreenshotChecks.AssertDiffer(queues, working, 0.005, "08:40 and 11:00 look the same: nobody moved");
        ScreenshotChecks.AssertDiffer(working, leaving, 0.005, "11:00 and the work end look the same: nobody left");
    }

    [SkippableFact]
    public void A_firm_with_every_block_unlocked_shows_more_of_the_floor_in_use_than_a_new_one()
    {
        Skip.If(true, Pending);
        var display = RequireDisplay();
        using var folder = new TempFolder();
        var full = folder.Sub("full");
        FullFirm.Prepare(full);

        var grown = Shoot(display, folder, "full-firm-1100", "--data-dir", full, "--minute", "660");
        var fresh = Shoot(display, folder, "fresh-1100-compare", "--data-dir", folder.Sub("fresh"), "--day", "1", "--minute", "660");

        ScreenshotChecks.AssertShowsTheFloor(grown);
        ScreenshotChecks.AssertDiffer(fresh, grown, 0.02, "the full firm looks like a new one");
    }

    [SkippableFact]
    public void The_loading_screen_shows_its_texts_in_English_and_in_Chinese()
    {
        var display = RequireDisplay();
        using var folder = new TempFolder();

        var english = Shoot(display, folder, "loading-en", "--data-dir", folder.Sub("en"), "--minute", "515", "--screen", "Loading", "--lang", "en");
        var chinese = Shoot(display, folder, "loading-zh", "--data-dir", folder.Sub("zh"), "--minute", "515", "--screen", "Loading", "--lang", "zh");

        ScreenshotChecks.AssertDiffer(english, chinese, 0.002, "the loading screen looks the same in both languages");
    }

    private PngImage Shoot(string display, TempFolder folder, string name, params string[] args)
    {
        var (code, error, png) = ScreenshotRun.Run(display, folder.Path, name, args);
        Assert.True(code == 0, $"{name}: exit code {code}\n{error}");
        _output.WriteLine($"{name}: {png}");
        return PngImage.Read(png);
    }

    private static int WorkEndHourOfANewGame(string data)
    {
        var app = new FirmFloorApp(new GameOptions(data, Path.Combine(AppContext.BaseDirectory, "content"), "en"));
        var runner = new HeadlessGameRunner(app, new ManualClock());
        runner.Start();
        Assert.True(runner.RunUntil(() => app.Main.IsInitializationFinished, 2_000), "the game did not finish loading");
        using var scope = app.Context!.Enter();
        return GameTimeModule.WorkEndHour;
    }

    private string RequireDisplay()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        return _display.Display!;
    }
}
