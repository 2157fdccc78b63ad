namespace FirmFloor.Engine.Storage;

/// <summary>What reading an archive file gave.</summary>
public enum ArchiveDecodeStatus
{
    /// <summary>The file opened.</summary>
    Opened = 0,

    /// <summary>The file is damaged: bad header, altered or truncated bytes, or contents that do not read back.</summary>
    Damaged = 1,

    /// <summary>The file is intact but was locked with another password; it must be kept as it is.</summary>
    WrongPassword = 2,
}
