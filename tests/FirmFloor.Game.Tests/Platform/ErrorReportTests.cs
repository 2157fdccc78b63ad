/*
 * Checks how errors leave the game: as a signed JSON post to a loopback server and as an entry in
 * a local log file. Most tests build a game through Configured, raise an error with LogModule or a
 * throwing component, and read what arrived through Reports. The remaining ones call the JSON
 * builder and the log file directly. Posting and local logging are judged separately, since an
 * offline error must miss the server and still reach the file.
 */
using System.Text.Json;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Platform.ErrorReporting;
using FirmFloor.Game.Tests.Support;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Tests.Platform;

public sealed class ErrorReportTests
{
    [Fact]
    public void An_error_is_posted_once_as_signed_json_and_kept_in_the_local_file_while_a_warning_is_not()
    {
        using var server = new LoopbackHttpServer();
        using var game = Configured(server);
        game.Game.RunToGameState();

        game.Do(() =>
        {
            LogModule.Warning("only a warning");
            LogModule.Error("the coffee machine broke");
        });
        Assert.True(game.WaitUntil(() => Reports(server).Count >= 1));
        // Waiting stops at the first report, so settling afterwards gives a duplicate time to
        // arrive before Single is checked.
        game.Settle();

        var report = Assert.Single(Reports(server));
        // The signature is worked out again from the body as received, so the game must sign
        // exactly the text it sends. Spacing or field order changed after signing would break the
        // match.
        Assert.Equal(AnalyticsText.Sign(report.Body, "sign-text"), report.Headers["sign"]);
        using var json = JsonDocument.Parse(report.Body);
        var fields = json.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // EnumerateObject keeps document order and the list comparison is ordered, so moving a
        // field fails here just as removing one does.
        Assert.Equal(["udid", "appId", "deviceType", "channel", "version", "confVersion", "logType", "logContent", "deviceModel", "osVersion", "localTime", "localTimeZone", "v1", "v2", "v3", "v4", "v5", "v6", "v7", "v8"], fields);
        Assert.Equal("the coffee machine broke", json.RootElement.GetProperty("v2").GetString());
        // An error logged through LogModule carries 0 here, while an exception that escapes a
        // frame carries 4 in the test below.
        Assert.Equal("0", json.RootElement.GetProperty("v1").GetString());
        Assert.Equal("crash", json.RootElement.GetProperty("logType").GetString());
        Assert.Equal("desktop", json.RootElement.GetProperty("channel").GetString());
        Assert.Contains("LogModule", json.RootElement.GetProperty("logContent").GetString(), StringComparison.Ordinal);

        var local = File.ReadAllText(Path.Combine(game.Game.DataDirectory, ErrorLogFile.FileName));
        Assert.Contains("error (", local, StringComparison.Ordinal);
        Assert.Contains("the coffee machine broke", local, StringComparison.Ordinal);
        Assert.DoesNotContain("only a warning", local, StringComparison.Ordinal);
        // The signing key must not leak into the game's own log.
        Assert.DoesNotContain("sign-text", game.Game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Offline_errors_are_not_sent_nor_kept_for_later_but_still_written_locally()
    {
        using var server = new LoopbackHttpServer();
        using var game = Configured(server, networkUp: false);
        game.Game.RunToGameState();
        game.Do(() => LogModule.Error("offline failure"));
        // The network returns after the error was raised. Two more seconds without a post show
        // that the error was dropped and not queued.
        game.NetworkUp = true;
        game.Runner.RunFor(TimeSpan.FromSeconds(2));
        game.Settle();

        Assert.Empty(Reports(server));
        Assert.Contains("offline failure", File.ReadAllText(Path.Combine(game.Game.DataDirectory, ErrorLogFile.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void An_exception_escaping_a_frame_is_reported_once_and_goes_on_unchanged()
    {
        using var server = new LoopbackHttpServer();
        using var game = Configured(server);
        game.Game.RunToGameState();
        var faulty = game.Read(() => AssetLayer.CurrentStage!.AddRoot(new Node("faulty")));
        game.Do(() => faulty.AddComponent(new Faulty()));

        // Reporting must not swallow the exception: Step still throws it to its caller, with the
        // same type and message.
        var thrown = Assert.Throws<InvalidOperationException>(() => game.Runner.Step());
        Assert.Equal("the printer caught fire", thrown.Message);
        // The node has to go before more frames run, because its Update would throw again in the
        // next one.
        game.Do(() => AssetLayer.CurrentStage!.RemoveRoot(faulty));
        Assert.True(game.WaitUntil(() => Reports(server).Count >= 1));

        using var json = JsonDocument.Parse(Assert.Single(Reports(server)).Body);
        Assert.Equal("4", json.RootElement.GetProperty("v1").GetString());
        Assert.Contains("the printer caught fire", json.RootElement.GetProperty("v2").GetString(), StringComparison.Ordinal);
        Assert.Contains("Faulty.Update", json.RootElement.GetProperty("logContent").GetString(), StringComparison.Ordinal);
        var local = File.ReadAllText(Path.Combine(game.Game.DataDirectory, ErrorLogFile.FileName));
        Assert.Contains("exception (", local, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_message_still_carries_v2()
    {
        // v2 is left unset and must still be written as an empty string. The JSON must also be
        // compact, without a single space.
        var json = new ExceptionHandlerData { v1 = "4" }.ToJson();
        Assert.Contains("\"v2\":\"\"", json, StringComparison.Ordinal);
        Assert.DoesNotContain(" ", json, StringComparison.Ordinal);
    }

    [Fact]
    public void The_local_error_log_rotates_and_stays_within_a_few_megabytes()
    {
        var data = Directory.CreateTempSubdirectory("firmfloor-errors-").FullName;
        try
        {
            var file = new ErrorLogFile(data);
            // 80 entries of 64 KiB come to a little over 5 MiB in total, written to make the log
            // rotate.
            var entry = new string('x', 64 * 1024);
            for (var i = 0; i < 80; i++)
            {
                Assert.True(file.Append(i + " " + entry));
            }

            var sizes = Directory.GetFiles(data).Select(path => new FileInfo(path).Length).ToList();
            Assert.Equal(3, sizes.Count);
            // A file may pass MaxBytes by about one entry, so the limit allows one entry's length
            // for each of the three files.
            Assert.True(sizes.Sum() <= (3 * ErrorLogFile.MaxBytes) + (3 * entry.Length));
            // The current file is the one whose name ends in FileName, so rotated files must end
            // differently or Single throws. Its text ends with a line break, which leaves an empty
            // last piece and puts the newest entry, 79, second from the end.
            Assert.StartsWith("79 ", File.ReadAllText(Directory.GetFiles(data).Single(p => p.EndsWith(ErrorLogFile.FileName, StringComparison.Ordinal))).Split('\n')[^2], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Throws from Update so that the failure starts inside a frame. The class and method names
    /// matter, as the test looks for Faulty.Update in the reported stack trace.
    /// </summary>
    private sealed class Faulty : Component
    {
        public override void Update(float deltaSeconds) => throw new InvalidOperationException("the printer caught fire");
    }

    /// <summary>
    /// Filters by path, so other requests to the server do not disturb the counts. The path is
    /// added by the game, since Configured supplies just the base address.
    /// </summary>
    private static List<RecordedRequest> Reports(LoopbackHttpServer server) =>
        server.Received.Where(r => r.Path == "/v2/app_log").ToList();

    private static PlatformGame Configured(LoopbackHttpServer server, bool networkUp = true) =>
        new(settings =>
        {
            settings.ErrorReportEndpoint = server.BaseUrl;
            settings.ErrorReportSignKey = "sign-text";
        }, networkUp: networkUp);
}
