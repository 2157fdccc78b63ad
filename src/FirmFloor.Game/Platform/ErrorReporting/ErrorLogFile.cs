using System.Text;

namespace FirmFloor.Game.Platform.ErrorReporting;

/// <summary>
/// The local error log a player can send: "errors.log" in the data folder, appended and flushed entry by entry,
/// and rotated to "errors.log.1" and "errors.log.2" when it passes 1 MB, so it never holds more than about 3 MB.
/// </summary>
public sealed class ErrorLogFile
{
    /// <summary>File name in the data folder.</summary>
    public const string FileName = "errors.log";

    /// <summary>Size at which the file is rotated.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>Rotated files kept beside the current one.</summary>
    public const int KeptFiles = 2;

    private readonly string _path;

    /// <summary>The log in <paramref name="dataDirectory"/>.</summary>
    public ErrorLogFile(string dataDirectory)
    {
        _path = Path.Combine(dataDirectory, FileName);
    }

    /// <summary>Path of the current file.</summary>
    public string FilePath => _path;

    /// <summary>Appends one entry; false when the file could not be written (the entry is then only lost here).</summary>
    public bool Append(string entry)
    {
        try
        {
            Rotate();
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(Encoding.UTF8.GetBytes(entry.EndsWith('\n') ? entry : entry + "\n"));
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Rotate()
    {
        var current = new FileInfo(_path);
        if (!current.Exists || current.Length < MaxBytes)
        {
            return;
        }

        for (var i = KeptFiles; i >= 1; i--)
        {
            var older = _path + "." + i;
            var newer = i == 1 ? _path : _path + "." + (i - 1);
            if (File.Exists(newer))
            {
                File.Move(newer, older, overwrite: true);
            }
        }
    }
}
