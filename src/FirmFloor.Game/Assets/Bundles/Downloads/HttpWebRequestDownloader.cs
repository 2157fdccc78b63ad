/*
 * Splits a download between two threads: Start checks the disk and picks the resume offset on the
 * caller's thread, then TransferAsync requests, copies and commits on the thread pool.
 * downloadedBytes carries the offset from one to the other and then serves as both the copy loop's
 * position and the progress the queue reads. Status is set last, because pollers take isDone to
 * mean the package is in place. A failed transfer usually leaves its temporary file, from which a
 * later downloader for the same path resumes.
 */
using System.Net;
using System.Net.Http.Headers;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>
/// Fetches a package over HTTP on a background task into its temporary file. A partial file resumes with a range
/// request from its last byte; only a 206 answer whose range starts there is appended to, any other answer starts
/// the file again. A read that stalls longer than the timeout fails the download.
/// </summary>
public sealed class HttpWebRequestDownloader : BaseDownloader
{
    /// <summary>Bytes read at a time.</summary>
    public const int ReadBufferSize = 4168;

    private static readonly HttpClient _client = new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(15) })
    {
        // The client's own limit is off because cancellation tokens built from each downloader's
        // _timeout set the deadlines.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly TimeSpan _timeout;
    private readonly byte[] _readBuffer = new byte[ReadBufferSize];

    /// <summary>A downloader whose every wait (headers, each read) is limited to <paramref name="timeout"/>.</summary>
    public HttpWebRequestDownloader(RequestInfo info, TimeSpan timeout)
        : base(info) => _timeout = timeout;

    /// <inheritdoc />
    public override void Start()
    {
        if (status != RequestStatus.Wait)
        {
            return;
        }

        LogModule.Debug($"Start download {info.url}");
        status = RequestStatus.Progressing;
        var package = info.assetBundleInfo;
        try
        {
            // An intact target ends the download without a request; a package whose manifest size
            // is 0 never passes this test and is fetched.
            if (DownloadedFile.IsComplete(info.savePath, package))
            {
                downloadedBytes = package.size;
                status = RequestStatus.Success;
                return;
            }

            var part = DownloadedFile.PartPath(info.savePath);
            Directory.CreateDirectory(Path.GetDirectoryName(part)!);
            // Stepping back one byte keeps the range satisfiable when the partial file already
            // holds everything: 1000 of 1000 bytes asks from 999 and receives one byte, where
            // asking from 1000 would be past the end.
            var existing = File.Exists(part) ? new FileInfo(part).Length : 0;
            // The last byte is fetched again, so a file one byte long starts over.
            downloadedBytes = Math.Max(existing - 1, 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail(exception.Message);
            return;
        }

        // The task is not awaited; its outcome is seen only through status and error.
        _ = Task.Run(TransferAsync);
    }

    private async Task TransferAsync()
    {
        var part = DownloadedFile.PartPath(info.savePath);
        var expected = info.assetBundleInfo.size;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, info.url) { Version = HttpVersion.Version10 };
            var offset = downloadedBytes;
            if (offset > 0)
            {
                request.Headers.Range = new RangeHeaderValue(offset, null);
            }

            // This deadline covers the wait for the headers; the body is not buffered by
            // SendAsync, so CopyAsync times its reads separately.
            using var headers = new CancellationTokenSource(_timeout);
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, headers.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Fail($"HTTP {(int)response.StatusCode} for {info.url}");
                return;
            }

            if (offset > 0 && !(response.StatusCode == HttpStatusCode.PartialContent && response.Content.Headers.ContentRange?.From == offset))
            {
                // The server sent the whole file (or another range): start the file again.
                offset = 0;
            }

            // Data starting past 0 cannot begin a new file. Asked from 999 and answered from 500,
            // offset became 0 above and the download fails here, before the partial file is
            // opened.
            if (response.StatusCode == HttpStatusCode.PartialContent && offset == 0 && response.Content.Headers.ContentRange?.From is > 0)
            {
                Fail($"{info.url} answered a range that was not asked for");
                return;
            }

            downloadedBytes = offset;
            var announced = response.Content.Headers.ContentLength ?? 0;
            if (expected == 0)
            {
                // A resumed answer announces only the remainder: offset 999 plus 4001 announced
                // bytes gives the full 5000.
                expected = announced + offset;
            }

            await using (var file = new FileStream(part, offset > 0 ? FileMode.OpenOrCreate : FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Cuts off the byte that will be fetched again, so the answer's first byte lands
                // exactly at offset.
                file.SetLength(offset);
                file.Position = offset;
                if (announced > 0)
                {
                    await using var body = await response.Content.ReadAsStreamAsync(headers.Token).ConfigureAwait(false);
                    await CopyAsync(body, file, expected).ConfigureAwait(false);
                }

                await file.FlushAsync().ConfigureAwait(false);
            }

            // The stream must be closed by now, since Commit reads the temporary file and moves
            // it.
            var failure = DownloadedFile.Commit(info.savePath, info.assetBundleInfo, expected);
            if (failure != null)
            {
                Fail(failure);
                return;
            }

            status = RequestStatus.Success;
        }
        catch (OperationCanceledException)
        {
            Fail($"Timed out after {_timeout.TotalSeconds:0} s waiting for {info.url}");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            Fail(exception.Message);
        }
    }

    private async Task CopyAsync(Stream body, FileStream file, long expected)
    {
        while (status == RequestStatus.Progressing && downloadedBytes < expected)
        {
            // A new deadline for each pass limits a stall, not the whole transfer, so a slow but
            // steady download may outlast _timeout.
            using var read = new CancellationTokenSource(_timeout);
            // Never asks for more than is missing: with 4168 of 5000 bytes written, the next read
            // wants at most 832.
            var wanted = (int)Math.Min(_readBuffer.Length, expected - downloadedBytes);
            var count = await body.ReadAsync(_readBuffer.AsMemory(0, wanted), read.Token).ConfigureAwait(false);
            if (count == 0)
            {
                // The body ended early; the length check in Commit turns the short file into a
                // failure.
                return;
            }

            await file.WriteAsync(_readBuffer.AsMemory(0, count), read.Token).ConfigureAwait(false);
            downloadedBytes += count;
        }
    }
}
