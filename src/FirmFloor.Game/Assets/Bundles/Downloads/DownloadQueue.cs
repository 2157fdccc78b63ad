using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>The download queue of one game: at most four downloaders run at once; the rest wait in order.</summary>
public sealed class DownloadQueue
{
    /// <summary>Downloads that may run at once.</summary>
    public const uint MaxDownloads = 4;

    private DateTime _lastSampleTime;
    private long _lastTotalDownloadedBytes;

    /// <summary>Waiting downloaders, in order.</summary>
    public List<BaseDownloader> Prepared { get; } = [];

    /// <summary>Running downloaders, in order.</summary>
    public List<BaseDownloader> Progressing { get; } = [];

    /// <summary>Every downloader of the current batch by address.</summary>
    public Dictionary<string, BaseDownloader> Cache { get; } = new(StringComparer.Ordinal);

    /// <summary>Bytes fetched during the last sampling second.</summary>
    public long TotalBandwidth { get; private set; }

    /// <summary>Bytes fetched by the whole batch.</summary>
    public long TotalDownloadedBytes => Cache.Values.Sum(d => d.downloadedBytes);

    /// <summary>
    /// Queues a download of <paramref name="info"/>, sharing the unfinished downloader of the same address, and
    /// adds <paramref name="completed"/> to its completion callbacks.
    /// </summary>
    public BaseDownloader DownloadAsync(RequestInfo info, Action<BaseDownloader>? completed)
    {
        // A finished download is not shared: a retry right after a failure must fetch again.
        if (Cache.TryGetValue(info.url, out var existing) && !existing.isDone)
        {
            LogModule.Warning($"HttpWebRequestDownloader url {info.url} already exist.");
        }
        else
        {
            existing = Create(info);
            Prepared.Add(existing);
            Cache[info.url] = existing;
        }

        existing.completed += completed;
        return existing;
    }

    /// <summary>Starts waiting downloaders while slots are free, reports progress and completes finished ones.</summary>
    public void UpdateAll()
    {
        while (Prepared.Count > 0 && Progressing.Count < MaxDownloads)
        {
            var next = Prepared[0];
            Prepared.RemoveAt(0);
            Progressing.Add(next);
            next.Start();
        }

        var now = GameContext.Current?.Clock.UtcNow ?? DateTime.UtcNow;
        if (Progressing.Count == 0)
        {
            if (Cache.Count > 0)
            {
                Cache.Clear();
                _lastTotalDownloadedBytes = 0;
            }

            _lastSampleTime = now;
            return;
        }

        foreach (var downloader in Progressing.ToArray())
        {
            if (downloader.updated != null)
            {
                downloader.UpdateProgress();
                downloader.updated(downloader);
            }

            if (downloader.isDone)
            {
                if (downloader.status == RequestStatus.Success)
                {
                    LogModule.Debug($"Success to download {downloader.info.url}");
                }
                else
                {
                    LogModule.Error($"Unable to download {downloader.info.url} with error {downloader.error}");
                }

                Progressing.Remove(downloader);
                downloader.Complete();
            }
        }

        if ((now - _lastSampleTime).TotalSeconds >= 1)
        {
            var total = TotalDownloadedBytes;
            TotalBandwidth = total - _lastTotalDownloadedBytes;
            _lastTotalDownloadedBytes = total;
            _lastSampleTime = now;
        }
    }

    private static BaseDownloader Create(RequestInfo info)
    {
        var settings = SettingAsset.Current;
        if (settings?.IsDownloadEnabled != true)
        {
            return new RefusedDownloader(info, "Downloads are switched off in the settings (IsDownloadEnabled)");
        }

        return settings.ResLoadFrom == WebResLoadFrom.LocalStreamingData
            ? new EngineWebRequestDownloader(info)
            : new HttpWebRequestDownloader(info, TimeSpan.FromSeconds(Math.Max(settings.DownloadTimeoutSeconds, 1)));
    }
}
