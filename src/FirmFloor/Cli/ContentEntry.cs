/*
 * Checks a content folder and reports through output lines and exit code. Run insists on the
 * single word check, resolves the folder, and hands it to ContentChecker with the game's component
 * registry. Problem lines go to standard output and their count to standard error, so a redirected
 * list holds only the problems.
 */
using FirmFloor.Game.App;
using FirmFloor.Rules.Config.Validation;

namespace FirmFloor.Cli;

/// <summary>"content check": lints a content folder and lists every problem, one per line.</summary>
internal static class ContentEntry
{
    public static CommandEntry Entry { get; } = new(
        "content",
        "content check [--content DIR]                                 exit 1 with a list of problems",
        Run);

    private static readonly string[] _valueOptions = ["content"];

    private static int Run(CommandContext context, IReadOnlyList<string> args)
    {
        if (OptionReader.ReadOrStop(context, args, _valueOptions, [], out var options) is { } stop)
        {
            return stop;
        }

        // The pattern wants exactly one positional, so "content" alone and "content check extra"
        // both end in usage.
        if (options.Positionals is not ["check"])
        {
            return Usage.Fail(context, "content needs the word check");
        }

        // A relative --content is resolved against the current directory, so the messages name the
        // full path.
        var folder = Path.GetFullPath(options.Value("content") ?? context.Platform.ContentDirectory);
        if (!Directory.Exists(folder))
        {
            context.Error.WriteLine($"content check: no content folder at {folder}");
            return ExitCodes.Failure;
        }

        var problems = new ContentChecker(GameComponents.CreateRegistry()).Check(folder);
        foreach (var line in problems)
        {
            context.Output.WriteLine(line);
        }

        if (problems.Count > 0)
        {
            context.Error.WriteLine($"content check: {problems.Count} problem(s) in {folder}");
            return ExitCodes.Failure;
        }

        context.Output.WriteLine($"content check: no problems in {folder}");
        return ExitCodes.Success;
    }
}
