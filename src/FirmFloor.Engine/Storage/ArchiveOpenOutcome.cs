namespace FirmFloor.Engine.Storage;

/// <summary>How opening the archive went, so screens can tell the player.</summary>
public enum ArchiveOpenOutcome
{
    /// <summary>No archive and no backup: a new game.</summary>
    NewGame = 0,

    /// <summary>The archive opened.</summary>
    Opened = 1,

    /// <summary>The archive was missing, empty or could not be opened (and was set aside); its last good copy was loaded.</summary>
    RecoveredFromBackup = 2,

    /// <summary>The archive could not be opened and was set aside, and no usable copy existed: a new game.</summary>
    NewGameAfterCorruptFile = 3,

    /// <summary>
    /// The archive cannot be used and is kept exactly as it is (locked with another password, or no password is
    /// configured); nothing is written, and the game must not start over it.
    /// </summary>
    Refused = 4,
}
