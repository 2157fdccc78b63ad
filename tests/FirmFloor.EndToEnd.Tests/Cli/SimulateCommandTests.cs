/*
 * Runs the simulate command from its arguments to the files it leaves and checks output, exit
 * code, CSV and save. The tests cover equal results for equal seeds, a folder that cannot be
 * written, a damaged save, rejected content and mistakes in the arguments. Runs that get as far as
 * playing use a data folder inside a TempFolder of their own, and running twice on one folder
 * continues its save.
 */
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Cli;

public sealed class SimulateCommandTests
{
    [Fact]
    public void A_run_writes_one_line_and_one_csv_row_per_day_and_repeats_byte_for_byte_on_the_same_save()
    {
        using var folder = new TempFolder();
        // Each run has its own data folder, so both start a new game with the same seed; ToList
        // makes both commands run here, once each.
        var runs = new[] { "first", "second" }.Select(name =>
        {
            var csv = Path.Combine(folder.Path, name + ".csv");
            var (code, output, error) = CliRun.Run("simulate", "--days", "3", "--seed", "4", "--autoplay", "--csv", csv, "--data-dir", folder.Sub(name));
            Assert.Equal((0, ""), (code, error));
            return (Output: output, Csv: File.ReadAllText(csv));
        }).ToList();

        // The tuples hold the printed lines and the CSV text, so this compares both.
        Assert.Equal(runs[0], runs[1]);
        var rows = runs[0].Csv.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("day,employees,fund,revenue,salaries,other,coffee,diamond", rows[0]);
        Assert.Equal(["1", "2", "3"], rows.Skip(1).Select(row => row.Split(',')[0]));
        Assert.Equal(3, runs[0].Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.StartsWith("day 1: ", runs[0].Output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder.Path, "first", "firm.sav")));
    }

    [SkippableFact]
    public void A_read_only_data_folder_is_a_visible_error_and_a_failure()
    {
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        // Declared after the temporary folder and therefore disposed before it, while the folder
        // still exists.
        using var readOnly = new ReadOnlyFolder(data);
        // Some accounts, such as root, can write in spite of the permissions; the test is then
        // skipped, as the failure cannot be brought about.
        Skip.IfNot(readOnly.IsReadOnly, "the folder cannot be made read-only here");

        var (code, output, error) = CliRun.Run("simulate", "--days", "1", "--data-dir", data);

        Assert.Equal(1, code);
        // The day is played and printed although its save fails; the failure shows only in the
        // error text and the exit code.
        Assert.StartsWith("day 1: ", output, StringComparison.Ordinal);
        Assert.Contains("simulate: the game could not be saved in " + data, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_save_is_set_aside_under_the_real_time_and_the_backup_day_goes_on()
    {
        using var folder = new TempFolder();
        var data = folder.Sub("data");
        Assert.Equal(0, CliRun.Run("simulate", "--days", "2", "--data-dir", data).Code);
        // Three bytes that are no archive replace the save, while the other files from the first
        // run stay.
        File.WriteAllBytes(Path.Combine(data, "firm.sav"), [1, 2, 3]);
        // The stamp in the file name has whole seconds and so can lie up to a second before the
        // moment it was made. The margins here and below allow for that.
        var before = DateTime.UtcNow.AddSeconds(-1);

        var (code, output, _) = CliRun.Run("simulate", "--days", "1", "--data-dir", data);

        Assert.Equal(0, code);
        // Day 3 shows that the two earlier days came back from the backup; a new game would print
        // day 1.
        Assert.StartsWith("day 3: ", output, StringComparison.Ordinal);
        // Single also checks that exactly one file was set aside.
        var aside = Directory.GetFiles(data, "firm.sav.corrupt-*").Select(Path.GetFileName).Single()!;
        // The quoted Z is matched as plain text, so the styles have to say that the time is UTC
        // and keep it so for the comparison with UtcNow.
        var stamp = DateTime.ParseExact(aside["firm.sav.corrupt-".Length..], "yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        Assert.InRange(stamp, before.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1));
    }

    [Fact]
    public void Content_the_check_rejects_stops_simulate_with_the_reason_and_log_lines_go_to_standard_error()
    {
        using var folder = new TempFolder();
        var content = folder.Sub("content");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), content);
        var globals = Path.Combine(content, "tables", "GlobalTemplate.json");
        // Raises a probability from 25 to 250 percent. The search text must match the table
        // exactly; if its layout changes, nothing is replaced and the exit code check below fails.
        File.WriteAllText(globals, File.ReadAllText(globals).Replace("\"meetingProbability\", \"Goobal_num\": 25", "\"meetingProbability\", \"Goobal_num\": 250", StringComparison.Ordinal));

        var (code, _, error) = CliRun.Run("simulate", "--days", "1", "--content", content, "--log", "--data-dir", folder.Sub("data"));

        Assert.Equal(1, code);
        Assert.Contains("simulate: the game did not finish loading: content check: 1 problem(s)", error, StringComparison.Ordinal);
        Assert.Contains("GlobalTemplate meetingProbability Goobal_num: 250 % is above 100 %", error, StringComparison.Ordinal);
        // TerminalLog either drops the tags or turns them into ANSI colours, so no tag may appear
        // as text in either case.
        Assert.DoesNotContain("<color=", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// 0 and 3651 lie just outside the range, 99999999999 does not fit an int, and the first case
    /// has no --days at all.
    /// </summary>
    [Theory]
    [InlineData("simulate needs --days N with N from 1 to 3650", "simulate")]
    [InlineData("simulate needs --days N with N from 1 to 3650", "simulate", "--days", "0")]
    [InlineData("simulate needs --days N with N from 1 to 3650", "simulate", "--days", "3651")]
    [InlineData("simulate needs --days N with N from 1 to 3650", "simulate", "--days", "99999999999")]
    [InlineData("bad seed 'x'", "simulate", "--days", "1", "--seed", "x")]
    [InlineData("unknown argument 'now'", "simulate", "now", "--days", "1")]
    public void Mistakes_are_reported_with_the_usage(string problem, params string[] args)
    {
        var (code, output, error) = CliRun.Run(args);

        Assert.Equal((2, ""), (code, output));
        Assert.StartsWith("firmfloor: " + problem, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Rebuilds the folder tree from the relative path of each file; the target must not hold any
    /// of the files yet.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
