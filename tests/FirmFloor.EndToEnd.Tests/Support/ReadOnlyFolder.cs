namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>
/// Makes a folder read-only for as long as it is held: without write permission, and where that does not stop the
/// caller (root ignores permissions) marked immutable. <see cref="IsReadOnly"/> tells whether either took.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string _path;
    private readonly bool _immutable;

    public ReadOnlyFolder(string path)
    {
        _path = path;
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        File.SetUnixFileMode(path, ReadAndEnter);
        if (!CanWrite())
        {
            IsReadOnly = true;
            return;
        }

        _immutable = Tools.Find("chattr") is { } chattr && Tools.Run(string.Empty, chattr, "+i", path).ExitCode == 0;
        IsReadOnly = !CanWrite();
    }

    public bool IsReadOnly { get; }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (_immutable && Tools.Find("chattr") is { } chattr)
        {
            Tools.Run(string.Empty, chattr, "-i", _path);
        }

        File.SetUnixFileMode(_path, ReadAndEnter | UnixFileMode.UserWrite);
    }

    private bool CanWrite()
    {
        var probe = Path.Combine(_path, "probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
