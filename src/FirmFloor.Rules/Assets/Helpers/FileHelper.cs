using System.Collections;
using System.Text;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Assets.Helpers;

/// <summary>File helpers: writing bytes, reading texts, copying shipped content into writable storage.</summary>
public static class FileHelper
{
    private static readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>
    /// Writes the first <paramref name="length"/> bytes (none when absent or not positive) to <paramref name="path"/>,
    /// creating its folder. The file is replaced atomically: written beside it, flushed, then moved over it.
    /// </summary>
    public static void WriteBytesToFile(string path, byte[]? bytes, int length)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (bytes != null && length > 0)
            {
                stream.Write(bytes, 0, Math.Min(length, bytes.Length));
            }

            stream.Flush(true);
        }

        File.Move(temp, path, true);
    }

    /// <summary>The text of a file (UTF-8), or of a "scheme://" address; "" with an error line when it cannot be read.</summary>
    public static string ReadFileAllText(string fullPath) => ReadFileAllText(fullPath, Encoding.UTF8);

    /// <summary>The text of a file, or of a "scheme://" address, in <paramref name="encoding"/>; "" when it cannot be read.</summary>
    public static string ReadFileAllText(string fullPath, Encoding encoding)
    {
        if (fullPath.Contains("://", StringComparison.Ordinal))
        {
            var bytes = Fetch(fullPath, out _);
            return bytes == null ? "" : encoding.GetString(bytes);
        }

        if (!File.Exists(fullPath))
        {
            LogModule.Error("File not exist at: " + fullPath);
            return "";
        }

        return File.ReadAllText(fullPath, encoding);
    }

    /// <summary>The text of <paramref name="path"/> inside the content folder.</summary>
    public static string ReadStreamingDataFileAllText(string path) =>
        ReadFileAllText(Path.Combine(Platform.STREAMING_ASSETS_PATH, path));

    /// <summary>Copies <paramref name="src"/> to <paramref name="dest"/> over frames; a failure logs and writes nothing.</summary>
    public static IEnumerator CopyStreamingDataToFile(string src, string dest)
    {
        var address = ToAddress(src);
        yield return null;
        var bytes = Fetch(address, out var error);
        if (bytes == null)
        {
            LogModule.Error(error + "\nurl:" + address + "\nsrc :" + src + "\ndest:" + dest);
            yield break;
        }

        WriteBytesToFile(dest, bytes, bytes.Length);
    }

    /// <summary>Copies <paramref name="src"/> to <paramref name="dest"/> at once; a failure logs and writes nothing.</summary>
    public static void SyncCopyStreamingDataToFile(string src, string dest)
    {
        var address = ToAddress(src);
        var bytes = Fetch(address, out var error);
        if (bytes == null)
        {
            LogModule.Error(error + ":" + address + " src:" + src + " dest:" + dest);
            return;
        }

        WriteBytesToFile(dest, bytes, bytes.Length);
    }

    // A plain path becomes a "file:///" address.
    private static string ToAddress(string src) =>
        src.Contains("///", StringComparison.Ordinal) ? src : new Uri(Path.GetFullPath(src)).AbsoluteUri;

    private static byte[]? Fetch(string address, out string error)
    {
        error = "";
        try
        {
            var uri = new Uri(address);
            if (uri.IsFile)
            {
                return File.ReadAllBytes(uri.LocalPath);
            }

            return _http.GetByteArrayAsync(uri).GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or UriFormatException
            or HttpRequestException or TaskCanceledException)
        {
            error = exception.Message;
            return null;
        }
    }
}
