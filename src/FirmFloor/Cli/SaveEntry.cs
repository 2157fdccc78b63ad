/*
 * Reads the arguments of the save command and passes the verb, the resolved data folder and both
 * output streams to SaveCommand, whose result becomes the exit code. Run itself neither creates
 * nor claims the folder.
 */
using FirmFloor.Commands;

namespace FirmFloor.Cli;

/// <summary>"save dump|check": the archive as JSON, or whether it opens; never changes a file.</summary>
internal static class SaveEntry
{
    public static CommandEntry Entry { get; } = new(
        "save",
        "save dump|check [--data-dir D]                                the archive as JSON / verified",
        Run);

    private static readonly string[] _valueOptions = ["data-dir"];

    private static int Run(CommandContext context, IReadOnlyList<string> args)
    {
        if (OptionReader.ReadOrStop(context, args, _valueOptions, [], out var options) is { } stop)
        {
            return stop;
        }

        // Just the number of words is checked here; the verb goes on as typed.
        if (options.Positionals is not [var verb])
        {
            return Usage.Fail(context, "save needs one of dump or check");
        }

        var dataDirectory = DataDirectoryLocator.Resolve(options.Value("data-dir"), context.Platform);
        return SaveCommand.Run(verb, dataDirectory, context.Output, context.Error);
    }
}
