using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Window;

public sealed class NoDisplayTests
{
    [SkippableFact]
    public void Without_a_display_the_game_says_so_and_exits_with_an_error()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for Linux desktops");
        using var folder = new TempFolder();
        using var game = GameProcess.Start(null, folder.Path, "play", "--data-dir", folder.Sub("data"));

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains("no display found: run it on a desktop session or under Xvfb", game.Error, StringComparison.Ordinal);
    }
}
