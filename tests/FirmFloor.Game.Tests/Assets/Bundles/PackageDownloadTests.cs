/*
 * Drives the package download path end to end against a loopback HTTP server whose answers a test
 * can swap. The constructor starts the server, lists one package whose checksum and size match the
 * served bytes, and launches the library with downloads on. Tests then queue a request or start a
 * preload coroutine, and Run ticks the coroutines and the library's frames until the work ends.
 * Checks look at three places: the downloader's status, the files in the local package folder and
 * the requests the server recorded.
 */
using System.Collections;
using System.Text;
using FirmFloor.Game.Assets.Bundles;
using FirmFloor.Game.Assets.Bundles.Downloads;
using FirmFloor.Game.Tests.Support;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Tests.Assets.Bundles;

public sealed class PackageDownloadTests : IDisposable
{
    /// <summary>
    /// The cast to byte wraps, so index 37 gives 259 and is stored as 3, and the pattern repeats
    /// after 256 bytes. Bytes joined at a wrong offset therefore show up in a comparison unless the
    /// shift is a multiple of 256.
    /// </summary>
    private static readonly byte[] _body = PackageFolders.Bytes([("assets/audio/big", Enumerable.Range(0, 20000).Select(i => (byte)(i * 7)).ToArray())]);

    private readonly LoopbackHttpServer _server;
    private readonly PackageFolders _folders;
    private readonly CoroutineScript _routines;
    /// <summary>
    /// The server's lambda reads this field when a request arrives, so a test can replace it after
    /// the constructor has run.
    /// </summary>
    private Func<RecordedRequest, HttpReply> _answer;

    public PackageDownloadTests()
    {
        _answer = Serve;
        // The server has to exist before the settings are written, because its base address goes
        // into them.
        _server = new LoopbackHttpServer(r => _answer(r));
        _folders = new PackageFolders(new Dictionary<string, object>
        {
            ["IsDownloadEnabled"] = true,
            ["LocalBaseUrl"] = _server.BaseUrl,
            ["RootFolder"] = "packages",
            ["BuildTime"] = "v7",
            // Well above the held answers of the queue test, well below the stalled body of the timeout case.
            ["DownloadTimeoutSeconds"] = 8,
        });
        _routines = new CoroutineScript();
        _folders.Context.SetInstance(_routines);
        // Built from the same entries as _body, so the crc and size in the manifest entry fit what
        // Serve sends.
        Info = _folders.Package("big", "big.ffpk", [("assets/audio/big", Enumerable.Range(0, 20000).Select(i => (byte)(i * 7)).ToArray())]);
        Manager = _folders.Launch();
        Run(() => Manager.isReady);
    }

    private AssetBundleInfo Info { get; }

    private AssetBundleManager Manager { get; }

    private string SavePath => Path.Combine(_folders.LocalFolder, "big.ffpk");

    private string Url => AssetBundleDownloadHelper.UrlOf(Info);

    [Fact]
    public void A_package_is_fetched_from_the_settings_address_checked_and_moved_into_place()
    {
        var downloader = Download();

        Assert.Equal(RequestStatus.Success, downloader.status);
        Assert.Equal(_body, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + ".part"));
        // The path joins the RootFolder and BuildTime settings with the package's file name.
        Assert.Equal("/packages/v7/big.ffpk", Assert.Single(_server.Received).Path);
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "500", "HTTP 500" },
        { "404", "HTTP 404" },
        { "dropped", "" },
        { "short", "mismatch" },
        { "checksum", "checksum" },
        { "slow", "Timed out" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_download_never_replaces_the_package_in_place(string fault, string error)
    {
        // These bytes stand at the final path before the download starts, so any early write or
        // move over them would show.
        var older = Encoding.UTF8.GetBytes("the package of an earlier manifest");
        Directory.CreateDirectory(_folders.LocalFolder);
        File.WriteAllBytes(SavePath, older);
        // "short" cuts 100 bytes so the size disagrees with the manifest, while "checksum" inverts
        // byte 9000 and keeps the length, leaving the crc to catch it. The last arm sends 4000
        // bytes and then stalls for 30 seconds, longer than the 8 second setting.
        _answer = fault switch
        {
            "500" => _ => new HttpReply(500, []),
            "404" => _ => new HttpReply(404, []),
            "dropped" => _ => new HttpReply(200, _body) { DropAfter = 5000 },
            "short" => _ => new HttpReply(200, _body[..^100]),
            "checksum" => _ => new HttpReply(200, _body.Select((b, i) => i == 9000 ? (byte)(b ^ 0xff) : b).ToArray()),
            _ => _ => new HttpReply(200, _body) { DropAfter = 4000, StallSeconds = 30 },
        };

        var downloader = Download();

        Assert.Equal(RequestStatus.Failed, downloader.status);
        Assert.Contains(error, downloader.error, StringComparison.Ordinal);
        Assert.Equal(older, File.ReadAllBytes(SavePath));
        // A full-length file with a wrong byte must not stay behind as a base for resuming. The
        // other faults make no demand on the .part file.
        if (fault == "checksum")
        {
            Assert.False(File.Exists(SavePath + ".part"));
        }
    }

    [Fact]
    public void A_partial_download_resumes_with_a_range_from_its_last_byte_and_appends_a_matching_answer()
    {
        Directory.CreateDirectory(_folders.LocalFolder);
        File.WriteAllBytes(SavePath + ".part", _body[..6000]);

        var downloader = Download();

        Assert.Equal(RequestStatus.Success, downloader.status);
        // The 6000 saved bytes have indexes 0 to 5999, so the request repeats the last saved byte.
        // The comparison below proves that the overlapping byte is not written twice.
        Assert.Equal(5999, Assert.Single(_server.Received).RangeFrom);
        Assert.Equal(_body, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_whole_file_answered_to_a_range_request_starts_the_file_again()
    {
        Directory.CreateDirectory(_folders.LocalFolder);
        // The saved bytes are not from this package, so keeping any of them in front of the 200
        // answer would spoil the result.
        File.WriteAllBytes(SavePath + ".part", Encoding.UTF8.GetBytes(new string('x', 6000)));
        _answer = _ => new HttpReply(200, _body);

        var downloader = Download();

        Assert.Equal(RequestStatus.Success, downloader.status);
        Assert.Equal(_body, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_range_answer_that_starts_elsewhere_is_not_appended()
    {
        Directory.CreateDirectory(_folders.LocalFolder);
        File.WriteAllBytes(SavePath + ".part", _body[..6000]);
        // The answer agrees with its own header but starts at 100, while the request for 6000
        // saved bytes starts at 5999. Appending it would put bytes at wrong positions.
        _answer = _ => new HttpReply(206, _body[100..]) { Headers = [("Content-Range", $"bytes 100-{_body.Length - 1}/{_body.Length}")] };

        var downloader = Download();

        Assert.Equal(RequestStatus.Failed, downloader.status);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_saved_file_one_byte_long_is_fetched_again_from_the_start()
    {
        Directory.CreateDirectory(_folders.LocalFolder);
        File.WriteAllBytes(SavePath + ".part", _body[..1]);

        Assert.Equal(RequestStatus.Success, Download().status);
        // With one saved byte the last index is 0, so a resume would ask for the whole file
        // anyway; the request must carry no range.
        Assert.Null(Assert.Single(_server.Received).RangeFrom);
    }

    [Fact]
    public void Six_downloads_asked_at_once_never_run_more_than_four_at_a_time()
    {
        // Holding each answer for 0.3 seconds makes the downloads overlap, so the server can
        // observe how many run together.
        _answer = r => Serve(r) with { HoldSeconds = 0.3 };
        var queue = Manager.Downloads;
        // Distinct query strings keep the six requests from being merged, as equal addresses share
        // one download.
        var downloaders = Enumerable.Range(0, 6)
            .Select(i => queue.DownloadAsync(new RequestInfo(Info, Path.Combine(_folders.LocalFolder, $"copy{i}.ffpk"), Url + "?n=" + i), null))
            .ToList();

        // One frame is enough to start four downloads and leave the other two waiting in Prepared.
        Manager.Update();
        Assert.Equal(4, queue.Progressing.Count);
        Assert.Equal(2, queue.Prepared.Count);
        Run(() => downloaders.All(d => d.isDone));

        Assert.All(downloaders, d => Assert.Equal(RequestStatus.Success, d.status));
        Assert.InRange(_server.MaxInFlight, 1, 4);
        Assert.Equal(6, _server.Received.Count);
    }

    [Fact]
    public void The_same_address_asked_twice_shares_one_download_and_tells_both_callers()
    {
        var told = 0;
        var first = Manager.Downloads.DownloadAsync(new RequestInfo(Info, SavePath, Url), _ => told++);
        var second = Manager.Downloads.DownloadAsync(new RequestInfo(Info, SavePath, Url), _ => told++);
        // Waiting for the count as well as isDone covers callbacks that arrive after the
        // downloader has finished.
        Run(() => first.isDone && told == 2);

        Assert.Same(first, second);
        Assert.Single(_server.Received);
    }

    [Fact]
    public void A_failed_package_is_tried_three_times_by_the_preload()
    {
        var attempts = 0;
        // Attempts 1 and 2 get HTTP 500 and the third is served, so success needs exactly three
        // requests.
        _answer = r => ++attempts < 3 ? new HttpReply(500, []) : Serve(r);
        LoadedPackage? loaded = null;
        string? error = null;

        RunRoutine(AssetBundleDownloadHelper.PreloadAssetBundleCoroutine(Info, Url, p => loaded = p, null, e => error = e, AssetBundleDownloadHelper.Retries));

        Assert.Null(error);
        Assert.NotNull(loaded);
        Assert.Equal(3, _server.Received.Count);
    }

    [Fact]
    public void With_downloads_switched_off_no_connection_is_made_and_the_error_names_the_package()
    {
        // IsDownloadEnabled is not passed, so the default of false from PackageFolders applies.
        // The server address is still valid, which makes an empty request list meaningful.
        using var off = new PackageFolders(new Dictionary<string, object> { ["LocalBaseUrl"] = _server.BaseUrl });
        var info = off.Package("big", "big.ffpk", [("assets/audio/big", [1, 2, 3])]);
        off.Launch();
        string? error = null;
        var routine = AssetBundleDownloadHelper.PreloadAssetBundleCoroutine(info, AssetBundleDownloadHelper.UrlOf(info), null, null, e => error = e, 2);
        // The routine is stepped by hand with no frames in between, so it has to reach its refusal
        // without waiting for the library.
        while (routine.MoveNext())
        {
        }

        // Asks the queue directly as well, because the refusal must hold for callers that bypass
        // the preload coroutine.
        var refused = AssetBundleManager.Current!.Downloads.DownloadAsync(new RequestInfo(info, Path.Combine(off.LocalFolder, "big.ffpk"), AssetBundleDownloadHelper.UrlOf(info)), null);
        AssetBundleManager.Current.Update();

        Assert.StartsWith("NetworkReachability.NotReachable : ", error, StringComparison.Ordinal);
        Assert.Contains("big", error, StringComparison.Ordinal);
        Assert.Equal(RequestStatus.Failed, refused.status);
        Assert.Empty(_server.Received);
    }

    [Theory]
    [InlineData("../outside.ffpk")]
    [InlineData("/outside.ffpk")]
    [InlineData("C:outside.ffpk")]
    [InlineData("sub\\outside.ffpk")]
    [InlineData("out\0side.ffpk")]
    public void A_download_to_a_name_that_leaves_the_package_folder_is_refused(string fileName)
    {
        var evil = new AssetBundleInfo { assetBundleName = "evil", fileName = fileName, size = _body.Length };
        string? error = null;

        RunRoutine(AssetBundleDownloadHelper.PreloadAssetBundleCoroutine(evil, Url, null, null, e => error = e, 0));

        Assert.StartsWith("Refused package name", error, StringComparison.Ordinal);
        Assert.Empty(_server.Received);
        // From the local folder, "../outside.ffpk" would land one level up, directly under
        // AssetBundle, which is the place checked here.
        Assert.False(File.Exists(Path.Combine(_folders.Data, "AssetBundle", "outside.ffpk")));
    }

    public void Dispose()
    {
        _folders.Dispose();
        _server.Dispose();
    }

    private HttpReply Serve(RecordedRequest request)
    {
        if (request.RangeFrom is { } from)
        {
            // Content-Range gives an inclusive end, hence Length - 1. A range from 5999 yields the
            // slice that begins at index 5999.
            return new HttpReply(206, _body[(int)from..]) { Headers = [("Content-Range", $"bytes {from}-{_body.Length - 1}/{_body.Length}")] };
        }

        return new HttpReply(200, _body);
    }

    /// <summary>
    /// Returns after success or failure alike, so callers must check status themselves.
    /// </summary>
    private BaseDownloader Download()
    {
        var downloader = Manager.Downloads.DownloadAsync(new RequestInfo(Info, SavePath, Url), null);
        Run(() => downloader.isDone);
        return downloader;
    }

    private void RunRoutine(IEnumerator routine)
    {
        var handle = _routines.Start(routine);
        Run(() => handle.IsDone);
    }

    /// <summary>
    /// One pass ticks the coroutines, tests the condition, and then lets RunUntil advance the clock
    /// and update the library. The 0.016 second tick matches the 16 milliseconds RunUntil adds to
    /// the clock.
    /// </summary>
    private void Run(Func<bool> done) => _folders.RunUntil(() =>
    {
        _routines.Tick(0.016f);
        return done();
    });
}
