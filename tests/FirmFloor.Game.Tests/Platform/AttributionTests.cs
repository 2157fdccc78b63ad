/*
 * Checks which attribution events the game posts, against a loopback HTTP server and a clock set
 * by the test. One test restarts the game on chosen days over a single data folder, so that what
 * was already reported has to survive on disk. The other keeps one game running past five minutes
 * while the server fails at first. Both build their game through Configured and wait for the
 * client's Pending queue to empty before they judge what the server accepted.
 */
using System.Text.Json;
using FirmFloor.Engine.Hosting;
using FirmFloor.Game.Platform.Attribution;
using FirmFloor.Game.Tests.Support;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.Tests.Platform;

public sealed class AttributionTests
{
    private static readonly Dictionary<string, string> _tokens = new()
    {
        ["Day2Login"] = "d2d2d2",
        ["Day3Login"] = "d3d3d3",
        ["Day7Login"] = "d7d7d7",
        ["Over5MinutesFirstDay"] = "m5m5m5",
        ["Over15MinutesFirstDay"] = "m15m15",
    };

    [Fact]
    public void Return_visits_are_reported_on_the_second_third_and_seventh_after_day_once_each()
    {
        using var server = new LoopbackHttpServer();
        var data = Directory.CreateTempSubdirectory("firmfloor-adjust-").FullName;
        try
        {
            // The first launch is at 23:50 and the later ones at 10:00, so calendar days and
            // elapsed time disagree: the launch on day 1 comes just 10 hours 10 minutes after the
            // first.
            var first = new DateTime(2026, 3, 30, 23, 50, 0, DateTimeKind.Utc);
            var days = new[] { 0, 1, 1, 2, 3, 7, 8 };
            foreach (var day in days)
            {
                var moment = day == 0 ? first : new DateTime(2026, 3, 30, 10, 0, 0, DateTimeKind.Utc).AddDays(day);
                using var game = Configured(server, data, moment);
                game.Game.RunToGameState();
                // The queue must drain before the game quits, so that a post belongs to the launch
                // that caused it and the server sees them in launch order.
                game.WaitUntil(() => game.Read(() => AttributionClient.Current!.Pending.Count) == 0);
                game.Settle();
                game.Runner.Quit();
            }

            // Seven launches, with day 1 repeated, lead to three posts, so the other launches must
            // add nothing.
            var sent = server.Accepted.Select(r => JsonDocument.Parse(r.Body).RootElement.GetProperty("event_token").GetString()).ToList();
            Assert.Equal(["d2d2d2", "d3d3d3", "d7d7d7"], sent);
            Assert.All(server.Accepted, r => Assert.Contains("\"app_token\":\"app-token\"", r.Body, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void The_five_minute_milestone_is_reported_at_the_three_hundredth_second_once_and_a_failed_post_is_retried()
    {
        using var server = new LoopbackHttpServer { Fault = ServerFault.ServerError };
        using var game = Configured(server, Directory.CreateTempSubdirectory("firmfloor-adjust-").FullName, new DateTime(2026, 3, 30, 9, 0, 0, DateTimeKind.Utc), frameSeconds: 0.25f);
        game.Game.RunToGameState();
        var start = game.Read(() => AdjustEventTrackModule.RunningTime);
        // Time already run during start-up is subtracted, so this stops near 298.9 seconds and the
        // next 1.5 reach about 300.4, on either side of the 300 mark.
        game.Runner.RunFor(TimeSpan.FromSeconds(298.9 - start));
        Assert.Equal(0, game.Read(() => ArchiveModule.Get(ArchiveCatalogueDefine.AdjustTrackedEvent + "m5m5m5", 0)));

        game.Runner.RunFor(TimeSpan.FromSeconds(1.5));
        // The flag is already 1 while the server still answers with errors, so it does not stand
        // for delivery. The retry depends on Pending instead.
        Assert.Equal(1, game.Read(() => ArchiveModule.Get(ArchiveCatalogueDefine.AdjustTrackedEvent + "m5m5m5", 0)));
        Assert.True(game.WaitUntil(() => server.Received.Count >= 1));
        server.Fault = ServerFault.None;
        Assert.True(game.WaitUntil(() => server.Accepted.Count >= 1 && game.Read(() => AttributionClient.Current!.Pending.Count) == 0, TimeSpan.FromSeconds(30)));
        // The extra 20 seconds give a second post the chance to appear before the check for a
        // single accepted one.
        game.Runner.RunFor(TimeSpan.FromSeconds(20));
        game.Settle();

        Assert.Single(server.Accepted);
        Assert.Contains("m5m5m5", server.Accepted[0].Body, StringComparison.Ordinal);
        Directory.Delete(game.Game.DataDirectory, true);
    }

    /// <summary>
    /// Sends attribution to the loopback server and starts the clock at the given moment with a
    /// zero UTC offset. The token table is copied so that games do not share the static one.
    /// </summary>
    private static PlatformGame Configured(LoopbackHttpServer server, string data, DateTime moment, float frameSeconds = 1f / 60f) =>
        new(settings =>
        {
            settings.AttributionEndpoint = server.BaseUrl + "/event";
            settings.AttributionAppToken = "app-token";
            settings.AttributionTokens = new Dictionary<string, string>(_tokens);
        }, dataDirectory: data, clock: new ManualClock(moment, TimeSpan.Zero), frameSeconds: frameSeconds);
}
