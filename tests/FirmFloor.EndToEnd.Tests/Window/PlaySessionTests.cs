/*
 * Plays two sessions in a row on one data folder and checks the save files between them.
 * PlayUntilClosed runs one session from start to clean exit, and WaitFor polls the game's log for
 * the moment it is ready. The file checks rely on the process having ended, so that nothing is
 * still being written.
 */
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PlaySessionTests
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(30);
    private readonly XvfbFixture _display;

    public PlaySessionTests(XvfbFixture display) => _display = display;

    [SkippableFact]
    public void Play_reaches_the_game_state_saves_on_close_and_keeps_the_last_save_as_backup()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        var save = Path.Combine(data, "firm.sav");

        PlayUntilClosed(folder, data);
        Assert.True(File.Exists(save), "closing the window wrote no firm.sav");
        // Kept in memory because the second session replaces the file on disk.
        var first = File.ReadAllBytes(save);
        Assert.False(File.Exists(save + ".bak"), "a first session has nothing to back up");

        PlayUntilClosed(folder, data);
        Assert.True(File.Exists(save + ".bak"), "the second session kept no firm.sav.bak");
        // The backup must be the first session's save byte for byte, while the current save must
        // differ from it.
        Assert.Equal(first, File.ReadAllBytes(save + ".bak"));
        Assert.NotEqual(first, File.ReadAllBytes(save));
    }

    private void PlayUntilClosed(TempFolder folder, string data)
    {
        var display = _display.Display!;
        using var game = GameProcess.Start(display, folder.Path, "play", "--data-dir", data, "--size", "640x360", "--log");
        var window = game.WaitForWindow(display, _timeout);
        Assert.True(window is not null, "no window appeared\n" + game.Error);
        // The window appears before the game state is entered, so the log line is awaited as well;
        // closing earlier would end the session while it is still loading.
        Assert.True(WaitFor(() => game.Error.Contains("Enter Game State", StringComparison.Ordinal)), "the game state was never entered\n" + game.Error);

        Assert.True(X11CloseRequest.Send(display, window.Value));
        Assert.True(game.WaitForExit(_timeout), "the game did not end after the close request");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Error}");
    }

    /// <summary>
    /// Polls every 100 ms until the condition holds or the timeout has passed. The condition is
    /// tested before the deadline, so it is tried at least once, and once more after the last
    /// sleep.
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
