/*
 * Copies a package synchronously: all the work happens inside Start on the caller's thread, so the
 * status is already Success or Failed when it returns and DownloadQueue.UpdateAll can complete it
 * in the same pass. The manifest's isUsingLRU picks between handing the bytes to the host's hook
 * and committing them to disk. Missing sources and I/O errors end in Fail, whose text callers read
 * from error.
 */
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>
/// Fetches a package from a local "file:///" address (the local streaming source). With the manifest's outside cache
/// the bytes go to the host's hook and open from memory; otherwise the file is checked and moved into place.
/// </summary>
public sealed class EngineWebRequestDownloader(RequestInfo info) : BaseDownloader(info)
{
    /// <inheritdoc />
    public override void Start()
    {
        if (status != RequestStatus.Wait)
        {
            return;
        }

        LogModule.Debug($"Start download {info.url}");
        status = RequestStatus.Progressing;
        // An address that is not an absolute file address gives null and fails with the same 404
        // text as a missing file.
        var source = Uri.TryCreate(info.url, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath : null;
        if (source == null || !File.Exists(source))
        {
            Fail("Not found:404    " + info.url);
            return;
        }

        try
        {
            var bytes = File.ReadAllBytes(source);
            downloadedBytes = bytes.Length;
            if (AssetBundleManager.Current?.Manifest?.isUsingLRU == true)
            {
                if (AssetBundleManager.Current.Delegates.OnDownloadedAssetBundle is { } hook)
                {
                    hook(bytes, info.url, info.assetBundleInfo.fileName);
                }
                else
                {
                    Logger.LogError(ErrorCode.NotInitialized, "LRU Module [NOT] initialized, please check!");
                }

                // Nothing is written to savePath here, so opening from memory is what decides
                // success; a missing hook is only logged.
                if (AssetBundleHelper.CreateFromMemory(info.assetBundleInfo, bytes) == null)
                {
                    Fail("Fail: " + info.assetBundleInfo.assetBundleName + " does not open");
                    return;
                }

                status = RequestStatus.Success;
                return;
            }

            var part = DownloadedFile.PartPath(info.savePath);
            Directory.CreateDirectory(Path.GetDirectoryName(part)!);
            File.WriteAllBytes(part, bytes);
            // With a manifest size of 0 the length just read is used: 5000 bytes are checked
            // against 5000, leaving only a non-zero crc to reject them.
            var failure = DownloadedFile.Commit(info.savePath, info.assetBundleInfo, info.assetBundleInfo.size > 0 ? info.assetBundleInfo.size : bytes.Length);
            if (failure != null)
            {
                Fail("Fail: " + failure);
                return;
            }

            status = RequestStatus.Success;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail("Fail: " + exception.Message);
        }
    }
}
