namespace FirmFloor.Engine.Storage;

/// <summary>
/// Puts the bytes of a whole archive file on disk. The store's own writer is the atomic write of
/// <see cref="AtomicFile"/> with a backup; tests put slow or failing writers in its place. It may be called from a
/// thread other than the game's, one write at a time.
/// </summary>
public interface IArchiveFileWriter
{
    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, keeping the previous file at <paramref name="backupPath"/>.</summary>
    /// <returns>Null on success, else why it failed; the file then still holds its previous content.</returns>
    string? Write(string path, byte[] bytes, string backupPath);
}
