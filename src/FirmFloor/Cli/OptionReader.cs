namespace FirmFloor.Cli;

/// <summary>
/// Reads "--name value", "--name=value" and "--flag" arguments against the options a command knows; anything
/// else starting with "-" is a mistake. A repeated option keeps its last value.
/// </summary>
internal static class OptionReader
{
    // Flags that may be followed by one word saying how much: "--log debug" (or "--log=debug").
    private static readonly Dictionary<string, string[]> _flagWords = new(StringComparer.Ordinal) { ["log"] = ["debug"] };

    /// <summary>
    /// Reads a command's options, answering a mistake with the usage and "--help" with the usage on standard output.
    /// Returns the exit code to stop with in those cases, null when the command goes on with <paramref name="options"/>.
    /// </summary>
    public static int? ReadOrStop(
        CommandContext context,
        IReadOnlyList<string> args,
        IReadOnlyCollection<string> valueOptions,
        IReadOnlyCollection<string> flags,
        out ParsedOptions options)
    {
        var read = Read(args, valueOptions, flags, out var problem);
        options = read ?? new ParsedOptions(new Dictionary<string, string>(), new HashSet<string>(), []);
        if (read is null)
        {
            return Usage.Fail(context, problem!);
        }

        if (read.WantsHelp)
        {
            Usage.Write(context.Output);
            return ExitCodes.Success;
        }

        return null;
    }

    public static ParsedOptions? Read(
        IReadOnlyList<string> args,
        IReadOnlyCollection<string> valueOptions,
        IReadOnlyCollection<string> flags,
        out string? problem)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var given = new HashSet<string>(StringComparer.Ordinal);
        var positionals = new List<string>();
        problem = null;

        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            if (CommandLineApp.IsHelp(argument) && argument != "help")
            {
                given.Add("help");
                continue;
            }

            if (!argument.StartsWith("--", StringComparison.Ordinal))
            {
                if (argument.StartsWith('-'))
                {
                    problem = $"unknown option '{argument}'";
                    return null;
                }

                positionals.Add(argument);
                continue;
            }

            var name = argument[2..];
            string? inlineValue = null;
            var equals = name.IndexOf('=', StringComparison.Ordinal);
            if (equals >= 0)
            {
                inlineValue = name[(equals + 1)..];
                name = name[..equals];
            }

            var words = _flagWords.GetValueOrDefault(name) ?? [];
            if (flags.Contains(name) && (inlineValue is null || words.Contains(inlineValue, StringComparer.Ordinal)))
            {
                given.Add(name);
                var word = inlineValue ?? (i + 1 < args.Count && words.Contains(args[i + 1], StringComparer.Ordinal) ? args[++i] : null);
                if (word is not null)
                {
                    values[name] = word;
                }
            }
            else if (valueOptions.Contains(name))
            {
                var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : null);
                if (string.IsNullOrEmpty(value))
                {
                    problem = $"option '--{name}' needs a value";
                    return null;
                }

                values[name] = value;
            }
            else
            {
                problem = $"unknown option '{argument}'";
                return null;
            }
        }

        return new ParsedOptions(values, given, positionals);
    }
}
