namespace FirmFloor.Cli;

/// <summary>The parts of the machine the command line reads, so tests can stand in for any of them.</summary>
/// <param name="Kind">The desktop family.</param>
/// <param name="GetVariable">Reads an environment variable (null when unset).</param>
/// <param name="HomeDirectory">The user's home folder.</param>
/// <param name="ApplicationDataDirectory">The roaming application data folder (Windows).</param>
/// <param name="BaseDirectory">The folder of the executable's files.</param>
internal sealed record PlatformEnvironment(
    PlatformKind Kind,
    Func<string, string?> GetVariable,
    string HomeDirectory,
    string ApplicationDataDirectory,
    string BaseDirectory)
{
    public static PlatformEnvironment Current { get; } = new(
        OperatingSystem.IsWindows() ? PlatformKind.Windows : OperatingSystem.IsMacOS() ? PlatformKind.MacOS : PlatformKind.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        AppContext.BaseDirectory);

    /// <summary>The game's content, shipped in the "content" folder beside the binaries.</summary>
    public string ContentDirectory => Path.Combine(BaseDirectory, "content");
}
