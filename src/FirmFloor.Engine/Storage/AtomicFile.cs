namespace FirmFloor.Engine.Storage;

/// <summary>
/// Writes files so that a crash at any moment leaves either the old or the new content on disk: the bytes go to a
/// temp file in the same folder, are flushed to the disk, the temp file is renamed over the target, and the folder is
/// synced so the rename itself survives a power cut.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temp file next to the target.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. When <paramref name="backupPath"/> is given and
    /// the target exists, the target's current content is first kept there (itself written atomically).
    /// </summary>
    /// <returns>Null on success, else why it failed; the target then still holds its previous content.</returns>
    public static string? TryWrite(string path, ReadOnlySpan<byte> bytes, string? backupPath = null) =>
        TryWrite(path, bytes, backupPath, beforeCommit: null);

    /// <summary>As the public overload; <paramref name="beforeCommit"/> runs just before the rename (tests inject faults there).</summary>
    internal static string? TryWrite(string path, ReadOnlySpan<byte> bytes, string? backupPath, Action? beforeCommit)
    {
        var temp = path + TempSuffix;
        var backupTemp = backupPath + TempSuffix;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            WriteFlushed(temp, bytes);
            if (backupPath is not null && File.Exists(path))
            {
                WriteFlushed(backupTemp, File.ReadAllBytes(path));
                File.Move(backupTemp, backupPath, overwrite: true);
            }

            beforeCommit?.Invoke();
            File.Move(temp, path, overwrite: true);
            if (!string.IsNullOrEmpty(folder))
            {
                FolderSync.Sync(folder);
            }

            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (backupPath is not null)
            {
                TryDelete(backupTemp);
            }

            return exception.Message;
        }
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    // Only a file of ours is removed: a folder in the way of the temp name belongs to someone else.
    private static void TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return;
            }

            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A temp file that cannot be removed is replaced by the next write.
        }
    }
}
