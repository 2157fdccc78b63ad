namespace FirmFloor.Cli;

/// <summary>What a command runs with: its output streams and the machine it runs on.</summary>
/// <param name="Output">Standard output.</param>
/// <param name="Error">Standard error.</param>
/// <param name="Platform">Environment variables and well-known folders.</param>
internal sealed record CommandContext(TextWriter Output, TextWriter Error, PlatformEnvironment Platform);
