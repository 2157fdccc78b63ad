namespace FirmFloor.Cli;

/// <summary>The subcommands of the executable; the first is the one that runs when none is named.</summary>
internal static class CommandTable
{
    public static IReadOnlyList<CommandEntry> Entries { get; } =
    [
        PlayCommand.Entry,
        ScreenshotEntry.Entry,
        SaveEntry.Entry,
        SimulateEntry.Entry,
        ContentEntry.Entry,
    ];

    public static CommandEntry Default => Entries[0];

    public static CommandEntry? Find(string name) => Entries.FirstOrDefault(entry => entry.Name == name);
}
