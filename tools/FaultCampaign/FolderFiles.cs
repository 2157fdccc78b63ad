using System.Security.Cryptography;

namespace FirmFloor.FaultCampaign;

/// <summary>The contents of the files in a folder (and folders within it), by digest, to tell whether any was lost.</summary>
public static class FolderFiles
{
    public static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    /// <summary>The digests of every file under <paramref name="folder"/>, whatever its name now.</summary>
    public static HashSet<string> Digests(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Digest(File.ReadAllBytes(path)))
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>Copies a file or a whole folder.</summary>
    public static void Copy(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Copy(from, to, overwrite: true);
            return;
        }

        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            Copy(entry, Path.Combine(to, Path.GetFileName(entry)));
        }
    }

    /// <summary>Removes a case folder, whatever is in it.</summary>
    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A stray file held by a hung case; the system's temp cleaning takes it later.
        }
    }
}
