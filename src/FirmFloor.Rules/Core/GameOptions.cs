namespace FirmFloor.Rules.Core;

/// <summary>How the executable asks the game to run.</summary>
/// <param name="DataDirectory">Folder of "firm.sav" and the stored preferences.</param>
/// <param name="ContentDirectory">Folder of the game's content (tables, scenes, art, fonts).</param>
/// <param name="Language">"en" or "zh" to override the system language; null to follow the system.</param>
/// <param name="LogToConsole">Write log lines to standard error.</param>
/// <param name="Seed">Seed of the game's random source; null for a time-based seed.</param>
/// <param name="ArchivePassword">
/// The archive password of the shipped settings, so other content cannot change how the save is locked; null reads it
/// from the settings of <paramref name="ContentDirectory"/> (where that is the shipped content).
/// </param>
/// <param name="ArchiveWritesInBackground">
/// Saves are written and synced off the frame (the window and the commands); false writes them before the save call
/// returns, as tests that read the file right after a save need.
/// </param>
public sealed record GameOptions(
    string DataDirectory,
    string ContentDirectory,
    string? Language = null,
    bool LogToConsole = false,
    int? Seed = null,
    string? ArchivePassword = null,
    bool ArchiveWritesInBackground = false);
