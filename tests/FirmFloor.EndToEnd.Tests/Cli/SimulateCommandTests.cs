using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Cli;

public sealed class SimulateCommandTests
{
    [Fact]
    public void A_run_writes_one_line_and_one_csv_row_per_day_and_repeats_byte_for_byte_on_the_same_save()
    {
        using var folder = new TempFolder();
        var runs = new[] { "first", "second" }.Select(name =>
        {
            var csv = Path.Combine(folder.Path, name + ".csv");
            var (code, output, error) = CliRun.Run("simulate", "--days", "3", "--seed", "4", "--autoplay", "--csv", csv, "--data-dir", folder.Sub(name));
            Assert.Equal((0, ""), (code, error));
            return (Output: output, Csv: File.ReadAllText(csv));
        }).ToList();

        Assert.Equal(runs[0], runs[1]);
        var rows = runs[0].Csv.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("day,employees,fund,revenue,salaries,other,coffee,diamond", rows[0]);
        Assert.Equal(["1", "2", "3"], rows.Skip(1).Select(row => row.Split(',')[0]));
        Assert.Equal(3, runs[0].Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.StartsWith("day 1: ", runs[0].Output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder.Path, "first", "firm.sav")));
    }

    [Theory]
    [InlineData("simulate needs --days N with N at least 1", "simulate")]
    [InlineData("simulate needs --days N with N at least 1", "simulate", "--days", "0")]
    [InlineData("bad seed 'x'", "simulate", "--days", "1", "--seed", "x")]
    [InlineData("unknown argument 'now'", "simulate", "now", "--days", "1")]
    public void Mistakes_are_reported_with_the_usage(string problem, params string[] args)
    {
        var (code, output, error) = CliRun.Run(args);

        Assert.Equal((2, ""), (code, output));
        Assert.StartsWith("firmfloor: " + problem, error, StringComparison.Ordinal);
    }
}
