namespace FirmFloor.Engine.Storage;

/// <summary>Where the archive lives and how it is locked.</summary>
/// <param name="FilePath">Path of the archive file.</param>
/// <param name="Password">The password the encryption key is derived from; without one the archive is neither read nor written.</param>
/// <param name="KdfIterations">PBKDF2 cost for a new archive; an existing file carries its own.</param>
public sealed record ArchiveSettings(string FilePath, string? Password, int KdfIterations = ArchiveCodec.DefaultKdfIterations)
{
    /// <summary>Suffix of the last good copy kept beside the archive.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Path of the last good copy, e.g. "firm.sav.bak".</summary>
    public string BackupPath => FilePath + BackupSuffix;
}
