/*
 * Checks that a data folder serves one running game at a time. The first test holds the lock in
 * the test process and compares snapshots of the folder around a refused command. The second
 * starts real processes, because only a killed one shows that a lock file left behind does not
 * keep the next game out.
 */
using System.Diagnostics;
using FirmFloor.Engine.Storage;
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Cli;

public sealed class DataFolderOwnershipTests
{
    [Theory]
    [InlineData("simulate: ", "simulate", "--days", "1")]
    [InlineData("firmfloor: ", "screenshot", "--out", "shot.png")]
    public void A_command_on_a_folder_another_game_holds_fails_and_leaves_every_file_as_it_was(string prefix, params string[] command)
    {
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        // A finished day puts a real save in the folder, so there is something the refused command
        // could change.
        Assert.Equal(0, CliRun.Run("simulate", "--days", "1", "--data-dir", data).Code);
        using var running = DataFolderLock.TryAcquire(data, out _);
        Assert.NotNull(running);
        // Taken after the lock is held, so that the lock file itself is not counted as a change.
        var before = FolderSnapshot.Of(data);

        var shot = Path.Combine(folder.Path, "shot.png");
        // Attribute arguments must be constants, so the path in the temporary folder replaces
        // "shot.png" here.
        var (code, output, error) = CliRun.Run([.. command.Select(arg => arg == "shot.png" ? shot : arg), "--data-dir", data]);

        Assert.Equal((1, ""), (code, output));
        Assert.Equal($"{prefix}the data folder {data} is in use by another running FirmFloor; close that one first", error.TrimEnd());
        Assert.Equal(before, FolderSnapshot.Of(data));
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void A_second_game_process_is_turned_away_while_the_first_runs_and_a_crashed_first_one_blocks_nothing()
    {
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        // The large number of days keeps this game running while the others try the folder; the
        // check on HasExited below confirms it.
        var first = GameProcess.Start(null, folder.Path, "simulate", "--days", "3650", "--data-dir", data);
        try
        {
            // A finished day proves that the first game holds the folder, since simulate claims it
            // before the first day is played.
            Assert.True(WaitForOutput(first, "day 1: ", TimeSpan.FromSeconds(60)), "the first game never finished a day\n" + first.Error);

            foreach (var second in new[] { new[] { "simulate", "--days", "1" }, ["play"] })
            {
                using var refused = GameProcess.Start(null, folder.Path, [.. second, "--data-dir", data]);
                Assert.True(refused.WaitForExit(TimeSpan.FromSeconds(60)), "the second game did not end");
                Assert.Equal((1, ""), (refused.ExitCode, refused.Output));
                Assert.Contains($"the data folder {data} is in use by another running FirmFloor", refused.Error, StringComparison.Ordinal);
            }

            Assert.False(first.HasExited, "the first game ended early\n" + first.Error);
        }
        finally
        {
            // Killed as a crash would end it: no code of its own runs, the lock file stays behind.
            first.Dispose();
        }

        // The lock file is still there, so the next game's success does not come from its having
        // been removed.
        Assert.True(File.Exists(Path.Combine(data, DataFolderLock.FileName)));
        using var next = GameProcess.Start(null, folder.Path, "simulate", "--days", "1", "--data-dir", data);
        Assert.True(next.WaitForExit(TimeSpan.FromSeconds(60)), "the next game did not end");
        Assert.True(next.ExitCode == 0, $"exit code {next.ExitCode}\n{next.Error}");
        // The day's number is left open because it depends on how far the killed game got.
        Assert.StartsWith("day ", next.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Polls until the text appears, the game ends or the time is up.
    /// </summary>
    private static bool WaitForOutput(GameProcess game, string text, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (!game.Output.Contains(text, StringComparison.Ordinal) && !game.HasExited && watch.Elapsed < timeout)
        {
            Thread.Sleep(50);
        }

        // Looks once more, because the text may arrive between the loop's check of the output and
        // the game's exit.
        return game.Output.Contains(text, StringComparison.Ordinal);
    }
}
