namespace FirmFloor.Cli;

/// <summary>Picks the subcommand from the first argument and runs it; prints usage for help and for mistakes.</summary>
internal static class CommandLineApp
{
    public static int Run(IReadOnlyList<string> args, CommandContext context)
    {
        if (args.Count > 0 && IsHelp(args[0]))
        {
            Usage.Write(context.Output);
            return ExitCodes.Success;
        }

        if (args.Count == 0 || args[0].StartsWith('-'))
        {
            return CommandTable.Default.Run(context, args);
        }

        var entry = CommandTable.Find(args[0]);
        if (entry is null)
        {
            return Usage.Fail(context, $"unknown command '{args[0]}'");
        }

        return entry.Run(context, args.Skip(1).ToList());
    }

    public static bool IsHelp(string argument) => argument is "--help" or "-h" or "help";
}
