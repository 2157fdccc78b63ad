using System.Runtime.InteropServices;
using System.Text;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to the disk. On Linux and macOS a rename is only durable once its folder is synced:
/// until then a power cut can bring back the file as it was before a save that was already reported as written.
/// Windows cannot sync a folder this way; there the rename is left to the file system's journal.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>
    /// Syncs <paramref name="folder"/> where the system can. Some file systems cannot sync a folder; the files in it
    /// are written through already, so the renames are then left to the system's own flush.
    /// </summary>
    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            var descriptor = Open(Encoding.UTF8.GetBytes(folder + "\0"), ReadOnly);
            if (descriptor >= 0)
            {
                _ = FileSync(descriptor);
                _ = Close(descriptor);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without a C library under that name keeps the system's own flush.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open(byte[] nulTerminatedPath, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int descriptor);
}
