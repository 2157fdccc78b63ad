using System.Globalization;
using System.Text;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// One running game owns a data folder: it holds "firmfloor.lock" in it open without sharing for as long as the
/// process lives, so a second game on the same folder cannot interleave its saves with the first one's. The operating
/// system drops the hold when the process ends in any way, so a file left by a crash never blocks the next start; the
/// file itself is never deleted, since removing it while another game opens it would give two owners.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "firmfloor.lock";

    // How a file held by another process is reported: a sharing or lock violation on Windows, the errno of a refused
    // flock elsewhere (EAGAIN on Linux, EWOULDBLOCK on macOS and the BSDs).
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    /// <summary>The lock file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Takes the folder for this process. Null with <paramref name="inUse"/> set when another game holds it: nothing has
    /// been written into the folder then. A folder where the lock file cannot be made at all (read-only) gives a
    /// lock that holds nothing, as no game can write there anyway; the save reports that failure itself.
    /// </summary>
    public static DataFolderLock? TryAcquire(string directory, out string? inUse)
    {
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        inUse = null;
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            inUse = $"the data folder {Path.GetDirectoryName(path)} is in use by another running FirmFloor; close that one first";
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, path);
        }

        var owner = new DataFolderLock(stream, path);
        Describe(stream);
        return owner;
    }

    /// <summary>False for the stand-in of a folder where no lock file could be made.</summary>
    public bool Holds => _stream is not null;

    /// <summary>Lets the folder go; the file stays for the next owner.</summary>
    public void Dispose() => _stream?.Dispose();

    private static bool IsHeldElsewhere(IOException exception) =>
        OperatingSystem.IsWindows() ? (exception.HResult & 0xFFFF) is SharingViolation or LockViolation
        : OperatingSystem.IsLinux() ? exception.HResult == LinuxWouldBlock
        : exception.HResult == BsdWouldBlock;

    // A note for whoever finds the file: which process holds it and since when.
    private static void Describe(FileStream stream)
    {
        try
        {
            var text = string.Create(
                CultureInfo.InvariantCulture,
                $"FirmFloor process {Environment.ProcessId} has used this folder since {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC\n");
            stream.SetLength(0);
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush();
        }
        catch (IOException)
        {
            // The note is only for people; the hold is what counts.
        }
    }
}
