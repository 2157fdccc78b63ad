namespace FirmFloor.Cli;

/// <summary>One subcommand: the word that selects it, its usage line and what runs it.</summary>
/// <param name="Name">The first argument that selects the command.</param>
/// <param name="Usage">Its usage line, without the program name.</param>
/// <param name="Run">Runs it with the arguments after its name; returns the exit code.</param>
internal sealed record CommandEntry(string Name, string Usage, Func<CommandContext, IReadOnlyList<string>, int> Run);
