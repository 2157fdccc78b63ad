using FirmFloor.Engine.Storage;

namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>Every file of a folder by its bytes, to show a run wrote nothing there.</summary>
internal static class FolderSnapshot
{
    // A held lock file cannot be read, so it is compared by its size and time instead.
    public static string Of(string folder) => string.Join('\n', Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(path => Path.GetFileName(path) == DataFolderLock.FileName
            ? $"{path} {new FileInfo(path).Length} {File.GetLastWriteTimeUtc(path):O}"
            : $"{path} {Convert.ToHexString(File.ReadAllBytes(path))}"));
}
