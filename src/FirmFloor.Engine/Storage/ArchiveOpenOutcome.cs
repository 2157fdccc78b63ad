namespace FirmFloor.Engine.Storage;

/// <summary>How opening the archive went, so screens can tell the player.</summary>
public enum ArchiveOpenOutcome
{
    /// <summary>No archive (absent or empty file): a new game.</summary>
    NewGame = 0,

    /// <summary>The archive opened.</summary>
    Opened = 1,

    /// <summary>The archive could not be opened and was set aside; its last good copy was loaded.</summary>
    RecoveredFromBackup = 2,

    /// <summary>The archive could not be opened and was set aside, and no usable copy existed: a new game.</summary>
    NewGameAfterCorruptFile = 3,
}
