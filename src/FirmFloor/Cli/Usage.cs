namespace FirmFloor.Cli;

/// <summary>The usage text, built from the command table.</summary>
internal static class Usage
{
    public static void Write(TextWriter writer)
    {
        writer.WriteLine("usage:");
        foreach (var entry in CommandTable.Entries)
        {
            writer.WriteLine("  firmfloor " + entry.Usage);
        }

        writer.WriteLine();
        writer.WriteLine("options:");
        writer.WriteLine("  --data-dir D   folder of the save and settings (default: the user data folder)");
        writer.WriteLine("  --content DIR  folder of the game's content (default: the shipped content)");
        writer.WriteLine("  --lang en|zh   language of the game's texts (default: the system language)");
        writer.WriteLine("  --log [debug]  write log lines to standard error (debug adds the native library's detail)");
        writer.WriteLine("  --size WxH     initial window size in pixels (default: 1280x720)");
        writer.WriteLine("  --help         show this text");
    }

    /// <summary>Reports a mistake in the arguments with the usage, on standard error; returns the usage exit code.</summary>
    public static int Fail(CommandContext context, string problem)
    {
        context.Error.WriteLine("firmfloor: " + problem);
        Write(context.Error);
        return ExitCodes.Usage;
    }
}
