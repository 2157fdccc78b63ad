/*
 * Checks where the data folder and the content folder are found. The platform cases give
 * DataDirectoryLocator.Resolve a made-up PlatformEnvironment, so the rules of each system can be
 * tested on whichever one runs the tests.
 */
using FirmFloor.Cli;

namespace FirmFloor.EndToEnd.Tests.Cli;

public sealed class DataDirectoryLocatorTests
{
    /// <summary>
    /// XDG_DATA_HOME counts on Linux only when it is absolute, so "relative/xdg" falls back to the
    /// home folder; on macOS it is ignored.
    /// </summary>
    [Theory]
    [InlineData("Linux", null, "/home/ana/.local/share/FirmFloor")]
    [InlineData("Linux", "/data/xdg", "/data/xdg/FirmFloor")]
    [InlineData("Linux", "relative/xdg", "/home/ana/.local/share/FirmFloor")]
    [InlineData("MacOS", "/data/xdg", "/home/ana/Library/Application Support/FirmFloor")]
    [InlineData("Windows", null, "/roaming/FirmFloor")]
    public void The_user_data_folder_follows_the_platform(string kind, string? xdgDataHome, string expected)
    {
        var platform = new PlatformEnvironment(
            Enum.Parse<PlatformKind>(kind),
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            "/home/ana",
            "/roaming",
            "/app");

        // Both sides are made full paths, which evens out separators and drive letters when the
        // tests run on Windows.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(DataDirectoryLocator.Resolve(null, platform)));
    }

    [Fact]
    public void A_folder_given_on_the_command_line_wins_and_is_made_absolute()
    {
        var platform = PlatformEnvironment.Current with { GetVariable = _ => "/data/xdg" };

        var resolved = DataDirectoryLocator.Resolve("saves", platform);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }

    [Fact]
    public void The_content_folder_is_the_one_beside_the_binaries()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), PlatformEnvironment.Current.ContentDirectory);
    }
}
