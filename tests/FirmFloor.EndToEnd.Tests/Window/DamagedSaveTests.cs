/*
 * Plants a firm.sav that is not a valid archive, starts the real game window on it and ends the
 * game with SIGTERM, then checks for a clean exit and a byte-for-byte copy under the set-aside
 * name.
 */
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class DamagedSaveTests
{
    private readonly XvfbFixture _display;

    public DamagedSaveTests(XvfbFixture display) => _display = display;

    [SkippableFact]
    public void A_damaged_save_is_set_aside_unchanged_and_the_game_still_starts()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        Directory.CreateDirectory(data);
        var damaged = "FFSV this is not an archive"u8.ToArray();
        File.WriteAllBytes(Path.Combine(data, "firm.sav"), damaged);

        using var game = GameProcess.Start(_display.Display!, folder.Path, "play", "--data-dir", data, "--size", "640x360");
        // The signal is sent only after a window exists, so the test shows that start-up got past
        // the bad save.
        Assert.True(game.WaitForWindow(_display.Display!, TimeSpan.FromSeconds(30)) is not null, "no window appeared\n" + game.Error);
        game.Signal("TERM");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(15)), "the game did not end on SIGTERM");

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Error}");
        // The rest of the name is left open. Exactly one match is required, which also makes index
        // 0 valid below.
        var setAside = Directory.GetFiles(data, "firm.sav.corrupt-*");
        Assert.Single(setAside);
        Assert.Equal(damaged, File.ReadAllBytes(setAside[0]));
    }
}
