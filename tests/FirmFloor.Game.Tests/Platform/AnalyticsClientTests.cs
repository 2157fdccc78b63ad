/*
 * Runs the analytics client against a local HTTP server and checks that events arrive signed,
 * grouped, in order and once, also across a closed mediation gate, a lost network and server
 * failures. Events are made inside `game.Do`, and running frames moves the client's timers. The
 * requests themselves need real time, so the tests wait for the server's lists or for the client
 * to go idle. Start-up sends events of its own; tests that count requests first wait for these or
 * take a count to compare with.
 */
using System.Text.Json;
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Tests.Support;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.Platform;

public sealed class AnalyticsClientTests
{
    /// <summary>
    /// Signs the request bodies and must never appear in the log, which the first test checks.
    /// </summary>
    private const string AppKey = "test-key-123";

    [Fact]
    public void Start_up_events_are_posted_signed_one_request_each_with_the_device_and_time_zone()
    {
        using var server = new LoopbackHttpServer();
        using var game = Configured(server);

        Assert.True(game.WaitUntil(() => TrackedEvents.Of(server.Accepted).Count >= 2), "the start-up events never arrived");

        // Separate requests can arrive in any order, so they are sorted by sequence number.
        // `Single` also requires that each holds just one event.
        var requests = server.Accepted.Where(r => r.Path == "/v1/track/app1").OrderBy(r => TrackedEvents.Of(r).Single().Seq).ToList();
        Assert.Equal(["$install", "$login"], TrackedEvents.Of(requests).Select(e => e.Action));
        foreach (var request in requests)
        {
            Assert.Equal("POST", request.Method);
            // The signature covers the exact body text, so it is worked out again from the body as
            // received.
            Assert.Equal(AnalyticsText.Sign(request.Body, AppKey), request.Headers["sign"]);
            using var body = JsonDocument.Parse(request.Body);
            Assert.Equal(game.Read(() => PlayerPrefs.GetString("DESKTOP_DEVICE_ID")), body.RootElement.GetProperty("$uid").GetString());
            Assert.StartsWith("GMT", body.RootElement.GetProperty("$timezone").GetString(), StringComparison.Ordinal);
        }

        var login = JsonDocument.Parse(requests[1].Body).RootElement.GetProperty("$events")[0];
        // Fixes the order of the fields as well as their names: the common ones come first and the
        // event's own parameter last.
        Assert.Equal(["$action", "$time", "$seq", "$network_type", "$app_version", "$conf_version", "level"], login.EnumerateObject().Select(p => p.Name));
        Assert.Contains(server.Received, r => r.Path.StartsWith("/installs.do/glimmer/app1?id=", StringComparison.Ordinal));
        Assert.DoesNotContain(AppKey, game.Game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Batched_events_go_out_together_two_seconds_after_the_first()
    {
        using var server = new LoopbackHttpServer();
        using var game = Configured(server);
        Assert.True(game.WaitUntil(() => TrackedEvents.Of(server.Accepted).Count >= 2));
        // The index at which the next accepted request will stand.
        var before = server.Accepted.Count;

        game.Do(() =>
        {
            GlimmerfoldHelper.Track("rewardedVideo", 1, 0, "", "x");
            GlimmerfoldHelper.Track("rewardedVideo", 2, 0, "", "x");
            GlimmerfoldHelper.Track("banner", 4, 1, "", "x");
        });
        game.Runner.RunFor(TimeSpan.FromSeconds(1.9));
        // Real time for a request sent too early to reach the server; without it the check could
        // pass simply because the request was still on its way.
        Thread.Sleep(200);
        game.Runner.Step();
        Assert.Equal(before, server.Accepted.Count);

        // Brings the total to 2.1 seconds, just past the two-second wait.
        game.Runner.RunFor(TimeSpan.FromSeconds(0.2));
        Assert.True(game.WaitUntil(() => server.Accepted.Count > before && !game.Read(() => GlimmerfoldHelper.Instance!.IsSending)));
        var batch = server.Accepted[before];
        Assert.Equal(["rewardedVideo", "rewardedVideo", "banner"], TrackedEvents.Of(batch).Select(e => e.Action));
    }

    [Fact]
    public void Events_are_held_until_the_ad_mediation_starts_and_the_fifty_first_is_dropped()
    {
        using var server = new LoopbackHttpServer();
        var gate = new MediationGate();
        using var game = Configured(server, gate: gate);
        game.Runner.RunFor(TimeSpan.FromSeconds(3));
        game.Do(() =>
        {
            // Sixty events overrun the limit of 50, however many start-up has already put in the
            // cache.
            for (var i = 0; i < 60; i++)
            {
                GlimmerfoldHelper.TrackJust("levelStart", i);
            }
        });
        game.Runner.RunFor(TimeSpan.FromSeconds(3));
        Assert.Empty(TrackedEvents.Of(server.Received));
        Assert.Equal(50, game.Read(() => GlimmerfoldHelper.Instance!.CachedEventsOnStart.Count));

        gate.Open = true;
        Assert.True(game.WaitUntil(() => TrackedEvents.Of(server.Accepted).Count >= 50));
        // Runs on after the fiftieth event, so that a surplus one would show up in the exact count
        // below.
        game.Runner.RunFor(TimeSpan.FromSeconds(1));
        game.Settle();

        var requests = server.Accepted.Where(r => r.Path == "/v1/track/app1").ToList();
        Assert.Equal(50, requests.Count);
        Assert.All(requests, r => Assert.Single(TrackedEvents.Of(r)));
    }

    [Fact]
    public void Events_made_offline_survive_a_restart_and_are_sent_when_the_network_returns()
    {
        using var server = new LoopbackHttpServer();
        var data = Directory.CreateTempSubdirectory("firmfloor-offline-").FullName;
        try
        {
            using (var offline = Configured(server, dataDirectory: data, networkUp: false))
            {
                offline.Runner.RunFor(TimeSpan.FromSeconds(3));
                offline.Do(() => GlimmerfoldHelper.TrackJust("levelEnd", 1, 2));
                offline.Runner.RunFor(TimeSpan.FromSeconds(1));
                // At least the two start-up events and the level event, stored as texts.
                Assert.True(offline.Read(() => HXBrokenNetworkLog.Inst!.jsonList.Count) >= 3);
                offline.Runner.Quit();
            }

            Assert.Empty(server.Received);
            // Also starts without a network, which shows that a restart alone does not send the
            // stored events.
            using var online = Configured(server, dataDirectory: data, networkUp: false);
            online.Runner.RunFor(TimeSpan.FromSeconds(1));
            Assert.Empty(server.Received);

            online.NetworkUp = true;
            Assert.True(online.WaitUntil(() => TrackedEvents.Of(server.Accepted).Any(e => e.Action == "levelEnd")));
            online.Settle();
            var actions = TrackedEvents.Of(server.Accepted).Select(e => e.Action).ToList();
            Assert.Contains("$install", actions);
            Assert.Equal(1, actions.Count(a => a == "levelEnd"));
            // Stored texts have to be unpacked before sending: an event that begins with `$uid`
            // would be a whole request nested inside another.
            Assert.All(server.Accepted.Where(r => r.Path == "/v1/track/app1"), r => Assert.DoesNotContain("$events\":[{\"$uid", r.Body, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void The_offline_queue_keeps_the_newest_three_thousand_texts_on_disk()
    {
        using var game = new PlatformGame(staysInLoading: true) { NetworkUp = false };
        game.Runner.Step();
        game.Do(() =>
        {
            // Five more than the limit, so texts 0 to 4 are pushed out and 5 becomes the oldest.
            for (var i = 0; i < 3005; i++)
            {
                HXBrokenNetworkLog.AddNewLog("{\"n\":" + i + "}");
            }
        });

        // The queue is kept as one preference string, with `+++` between the texts.
        var stored = game.Read(() => PlayerPrefs.GetString(HXBrokenNetworkLog.PrefsKey)).Split("+++", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3000, stored.Length);
        Assert.Equal("{\"n\":5}", stored[0]);
        Assert.Equal("{\"n\":3004}", stored[^1]);
        var onDisk = File.ReadAllText(Path.Combine(game.Game.DataDirectory, "preferences.json"));
        Assert.Contains("{\\u0022n\\u0022:3004}", onDisk, StringComparison.Ordinal);
        Assert.DoesNotContain("{\\u0022n\\u0022:4}+++", onDisk, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(ServerFault.Refused)]
    [InlineData(ServerFault.ServerError)]
    [InlineData(ServerFault.NotFound)]
    [InlineData(ServerFault.Timeout)]
    [InlineData(ServerFault.DropMidAnswer)]
    [InlineData(ServerFault.SlowAnswer)]
    public void No_event_is_lost_or_accepted_twice_through_a_fault(ServerFault fault)
    {
        // A slow answer stays well inside the timeout, so a loaded machine cannot turn it into a timed-out resend.
        using var server = new LoopbackHttpServer { SlowDelay = TimeSpan.FromSeconds(0.3) };
        using var game = Configured(server, timeoutSeconds: 2.5);
        Assert.True(game.WaitUntil(() => TrackedEvents.Of(server.Accepted).Count >= 2));
        // The start-up events must be delivered before the fault begins, or they would be caught
        // up in it.
        game.Settle();

        server.Fault = fault;
        var frames = game.Runner.Frames;
        game.Do(() =>
        {
            GlimmerfoldHelper.TrackJust("levelStart", 7);
            for (var i = 0; i < 4; i++)
            {
                GlimmerfoldHelper.Track("rewardedVideo", i, 0, "", "x");
            }
        });
        // Longer than the two-second batch wait, so both the single event and the batch of four
        // are sent during the fault.
        game.Runner.RunFor(TimeSpan.FromSeconds(2.5));
        // The result is ignored here, because the next assertion checks that sending has ended.
        game.WaitUntil(() => game.Services.Sender.InFlight == 0 && !game.Read(() => GlimmerfoldHelper.Instance!.IsSending), TimeSpan.FromSeconds(10));
        Assert.False(game.Read(() => GlimmerfoldHelper.Instance!.IsSending));
        // Frames must keep running while requests wait for an answer or a timeout.
        Assert.True(game.Runner.Frames - frames > 100, "frames stopped while the requests waited");

        // After refused connections the server has to be started again; the other faults are just
        // switched off.
        if (fault == ServerFault.Refused)
        {
            server.Restart();
        }
        else
        {
            server.Fault = ServerFault.None;
        }

        // Delivery alone is not enough: the offline queue must be empty too, or a text left in it
        // could still be sent a second time.
        Assert.True(game.WaitUntil(
            () => TrackedEvents.Of(server.Accepted).Count(e => e.Action is "levelStart" or "rewardedVideo") >= 5
                && game.Read(() => HXBrokenNetworkLog.Inst!.jsonList.Count) == 0,
            TimeSpan.FromSeconds(30)), "the events were not all delivered after the fault");
        game.Settle();

        var accepted = TrackedEvents.Of(server.Accepted);
        // A resent event keeps its sequence number, so an event accepted twice would show up as a
        // repeated number.
        Assert.Equal(accepted.Count, accepted.Select(e => e.Seq).Distinct().Count());
        Assert.Equal(5, accepted.Count(e => e.Action is "levelStart" or "rewardedVideo"));
    }

    /// <summary>
    /// Points a game at the local server through its settings, which have to be in place before
    /// start-up sends its first events. Without a gate of its own, the game uses its usual native
    /// host.
    /// </summary>
    private static PlatformGame Configured(LoopbackHttpServer server, string? dataDirectory = null, MediationGate? gate = null, double timeoutSeconds = 5, bool networkUp = true) =>
        new(settings =>
        {
            settings.AnalyticsEndpoint = server.BaseUrl;
            settings.AnalyticsAppId = "app1";
            settings.AnalyticsAppKey = AppKey;
            settings.RequestTimeoutSeconds = timeoutSeconds;
        }, staysInLoading: true, dataDirectory: dataDirectory, nativeHost: gate, networkUp: networkUp);
}
