/*
 * Checks the command line from outside: the arguments go through CliRun.Run, and the tests look at
 * the exit code and the two output streams. Help succeeds on standard output, mistakes give code 2
 * with the usage on standard error, and an unusable folder or a missing archive gives code 1.
 */
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Cli;

public sealed class CommandLineAppTests
{
    /// <summary>
    /// The last two cases show that --help also wins after a command name and after another option
    /// with its value.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("help")]
    [InlineData("play", "--help")]
    [InlineData("--data-dir", "/tmp/x", "--help")]
    public void Help_prints_the_usage_on_standard_output(params string[] args)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(0, code);
        Assert.Contains("firmfloor [play] [--data-dir D] [--lang en|zh] [--log [debug]] [--size WxH]", output, StringComparison.Ordinal);
        Assert.Empty(error);
    }

    /// <summary>
    /// Each case gives the start of the message first and then the arguments. In the "-1280x720"
    /// case the text after --size is taken as its value despite the leading dash, and WindowSize
    /// then refuses the sign.
    /// </summary>
    [Theory]
    [InlineData("unknown command 'bogus'", "bogus")]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option '-x'", "play", "-x")]
    [InlineData("unknown argument 'extra'", "play", "extra")]
    [InlineData("option '--data-dir' needs a value", "--data-dir")]
    [InlineData("option '--lang' needs a value", "--lang=")]
    [InlineData("unknown language 'fr'", "--lang", "fr")]
    [InlineData("bad window size '10x10'", "--size", "10x10")]
    [InlineData("bad window size '1280x'", "--size=1280x")]
    [InlineData("bad window size '-1280x720'", "--size", "-1280x720")]
    [InlineData("unknown option '--log=yes'", "--log=yes")]
    [InlineData("save needs one of dump or check", "save")]
    [InlineData("unknown option '--lang'", "save", "check", "--lang", "en")]
    public void Mistakes_print_the_problem_and_the_usage_on_standard_error_with_exit_code_2(string problem, params string[] args)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.StartsWith("firmfloor: " + problem, error, StringComparison.Ordinal);
        Assert.Contains("usage:", error, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unusable_data_folder_is_reported_before_any_window_opens()
    {
        // A regular file stands where the parent folder should be, so "inside" cannot be created
        // whatever rights the user has.
        var blocker = Path.GetTempFileName();
        try
        {
            var (code, _, error) = Run("--data-dir", Path.Combine(blocker, "inside"));

            Assert.Equal(1, code);
            Assert.Contains("cannot use the data folder", error, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void Save_check_reads_the_archive_of_the_given_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("firmfloor-cli-").FullName;
        try
        {
            var (code, _, error) = Run("save", "check", "--data-dir", folder);

            // The folder is empty, so the check fails, and its message must name the archive path
            // built from --data-dir.
            Assert.Equal(1, code);
            Assert.Contains(Path.Combine(folder, "firm.sav"), error, StringComparison.Ordinal);
            // A check that fails must not leave an archive or a lock file behind.
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int Code, string Output, string Error) Run(params string[] args) => CliRun.Run(args);
}
