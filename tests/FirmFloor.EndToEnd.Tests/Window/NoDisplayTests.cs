/*
 * Starts the game with no display at all and expects an error exit with a helpful message, for
 * both commands that need a window. It does not join the window collection, because it needs no X
 * server.
 */
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Window;

public sealed class NoDisplayTests
{
    [SkippableTheory]
    [InlineData("play")]
    [InlineData("screenshot")]
    public void Without_a_display_the_game_says_so_and_exits_with_an_error(string command)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for Linux desktops");
        using var folder = new TempFolder();
        // Only the screenshot command gets an output path, so the last check, that no picture
        // exists, has its weight in that case.
        string[] extra = command == "screenshot" ? ["--out", Path.Combine(folder.Path, "shot.png")] : [];
        using var game = GameProcess.Start(null, folder.Path, [command, "--data-dir", folder.Sub("data"), .. extra]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains("no display found: run it on a desktop session or under Xvfb", game.Error, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder.Path, "shot.png")));
    }
}
