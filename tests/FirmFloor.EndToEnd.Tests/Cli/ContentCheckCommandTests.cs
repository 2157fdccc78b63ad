/*
 * Runs "content check" on the shipped content, which must pass, and on a copy with one fault,
 * which must be named in a single line. The copy lives in a temporary folder, so the shipped files
 * stay as they are for the other tests.
 */
using System.Text.Json.Nodes;
using FirmFloor.EndToEnd.Tests.Support;

namespace FirmFloor.EndToEnd.Tests.Cli;

public sealed class ContentCheckCommandTests
{
    private static readonly string _shippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_shipped_content_has_no_problems()
    {
        var (code, output, error) = Run("content", "check", "--content", _shippedContent);

        // Uses a condition with a message instead of Equal, so that a failure shows the problems
        // the command found.
        Assert.True(code == 0, output + error);
        Assert.Contains("no problems", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_copy_fails_with_one_line_naming_the_fault()
    {
        using var folder = new TempFolder();
        CopyFolder(_shippedContent, folder.Path);
        var table = Path.Combine(folder.Path, "tables", "TableGroupTemplate.json");
        var rows = JsonNode.Parse(File.ReadAllText(table))!.AsArray();
        // Adds an id to the second row, the one reported as 2002 below, that no cubicle has.
        rows[1]!["BuildID"] = rows[1]!["BuildID"]!.GetValue<string>() + ",99999";
        File.WriteAllText(table, rows.ToJsonString());

        var (code, output, _) = Run("content", "check", "--content", folder.Path);

        Assert.Equal(1, code);
        // Comparing the whole list also proves that the fault causes no further lines.
        Assert.Equal(["TableGroupTemplate 2002 BuildID: 99999 is not a cubicle of BuildTemplate"], output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("content needs the word check", "content")]
    [InlineData("unknown option '--data-dir'", "content", "check", "--data-dir", "x")]
    public void Mistakes_are_usage_errors(string problem, params string[] args)
    {
        var (code, _, error) = Run(args);

        Assert.Equal(2, code);
        Assert.StartsWith("firmfloor: " + problem, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Creates each file's parent folder as needed, so empty folders are not copied. File.Copy
    /// throws if the target file already exists.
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

    private static (int Code, string Output, string Error) Run(params string[] args) => CliRun.Run(args);
}
