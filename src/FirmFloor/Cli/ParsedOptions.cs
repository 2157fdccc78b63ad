namespace FirmFloor.Cli;

/// <summary>Options read from a command's arguments.</summary>
internal sealed class ParsedOptions
{
    private readonly Dictionary<string, string> _values;
    private readonly HashSet<string> _flags;

    public ParsedOptions(Dictionary<string, string> values, HashSet<string> flags, IReadOnlyList<string> positionals)
    {
        _values = values;
        _flags = flags;
        Positionals = positionals;
    }

    /// <summary>Arguments that are not options, in order.</summary>
    public IReadOnlyList<string> Positionals { get; }

    /// <summary>True when help was asked for.</summary>
    public bool WantsHelp => _flags.Contains("help");

    /// <summary>The value given to an option, or null.</summary>
    public string? Value(string name) => _values.GetValueOrDefault(name);

    /// <summary>True when the flag was given.</summary>
    public bool Has(string flag) => _flags.Contains(flag);
}
