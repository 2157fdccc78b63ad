using FirmFloor.Commands;

namespace FirmFloor.Cli;

/// <summary>"save dump|check": the archive as JSON, or whether it opens; never changes a file.</summary>
internal static class SaveEntry
{
    public static CommandEntry Entry { get; } = new(
        "save",
        "save dump|check [--data-dir D]                                the archive as JSON / verified",
        Run);

    private static readonly string[] ValueOptions = ["data-dir"];

    private static int Run(CommandContext context, IReadOnlyList<string> args)
    {
        var options = OptionReader.Read(args, ValueOptions, [], out var problem);
        if (options is null)
        {
            return Usage.Fail(context, problem!);
        }

        if (options.WantsHelp)
        {
            Usage.Write(context.Output);
            return ExitCodes.Success;
        }

        if (options.Positionals is not [var verb])
        {
            return Usage.Fail(context, "save needs one of dump or check");
        }

        var dataDirectory = DataDirectoryLocator.Resolve(options.Value("data-dir"), context.Platform);
        return SaveCommand.Run(verb, dataDirectory, context.Output, context.Error);
    }
}
