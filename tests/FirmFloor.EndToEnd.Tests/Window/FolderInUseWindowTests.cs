/*
 * Holds the data folder's lock in the test process while a real game is started on the same
 * folder. The game must show a window, end with code 1 once that window is closed, name the folder
 * in its error text and leave the folder's content as it was.
 */
using FirmFloor.Engine.Storage;
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class FolderInUseWindowTests
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(30);
    private readonly XvfbFixture _display;

    public FolderInUseWindowTests(XvfbFixture display) => _display = display;

    [SkippableFact]
    public void Play_on_a_folder_another_game_holds_shows_a_notice_window_writes_nothing_and_ends_as_a_failure()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        var display = _display.Display!;
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        // A simulated day gives the folder real content, so that a change to it would show.
        Assert.Equal(0, CliRun.Run("simulate", "--days", "1", "--data-dir", data).Code);
        // The lock stays held until the test method ends, which covers the game's whole run.
        using var running = DataFolderLock.TryAcquire(data, out _);
        Assert.NotNull(running);
        // Taken after the lock, so anything that locking itself adds to the folder is in both
        // snapshots.
        var before = FolderSnapshot.Of(data);

        using var game = GameProcess.Start(display, folder.Path, "play", "--data-dir", data, "--lang", "zh");
        var window = game.WaitForWindow(display, _timeout);
        Assert.True(window is not null, "no notice window appeared\n" + game.Error);
        Assert.True(X11CloseRequest.Send(display, window.Value));
        Assert.True(game.WaitForExit(_timeout), "the notice did not close on the close request");

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"firmfloor: the data folder {data} is in use by another running FirmFloor", game.Error, StringComparison.Ordinal);
        Assert.Equal(before, FolderSnapshot.Of(data));
    }
}
