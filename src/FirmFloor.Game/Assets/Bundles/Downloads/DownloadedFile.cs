using FirmFloor.Engine.Assets.Packages;

namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>
/// Where a download writes: a temporary file beside the target ("&lt;name&gt;.part"), moved over the target only after
/// it has the manifest's size and checksum, so a failed or partial download never replaces a good package.
/// </summary>
internal static class DownloadedFile
{
    public const string PartSuffix = ".part";

    public static string PartPath(string savePath) => savePath + PartSuffix;

    /// <summary>True when the target already is the package the manifest describes.</summary>
    public static bool IsComplete(string savePath, AssetBundleInfo info)
    {
        if (!File.Exists(savePath))
        {
            return false;
        }

        var length = new FileInfo(savePath).Length;
        return info.size > 0 && length == info.size && (info.crc == 0 || Crc32.OfFile(savePath) == info.crc);
    }

    /// <summary>
    /// Checks the finished temporary file and moves it into place; null on success, else why (a file that fails its
    /// checksum is deleted, as resuming it could never mend it).
    /// </summary>
    public static string? Commit(string savePath, AssetBundleInfo info, long expectedSize)
    {
        var part = PartPath(savePath);
        var length = new FileInfo(part).Length;
        if (length != expectedSize)
        {
            return $"HttpWebRequestDownloader length {length} mismatch to {expectedSize}";
        }

        if (info.crc != 0)
        {
            var crc = Crc32.OfFile(part);
            if (crc != info.crc)
            {
                File.Delete(part);
                return $"Downloaded {info.assetBundleName} fails its checksum: {crc:X8} instead of {info.crc:X8}";
            }
        }

        File.Move(part, savePath, overwrite: true);
        return null;
    }
}
