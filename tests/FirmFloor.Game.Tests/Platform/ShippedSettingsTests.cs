/*
 * Guards that the settings delivered with the game send nothing over the network. One test reads
 * the settings and expects the endpoints, keys and tokens to be empty; the other plays a whole
 * simulated day, provokes an error and an ad event, and then compares the request, connection and
 * event counters with zero. The figures are taken inside the running simulation and checked after
 * it has ended.
 */
using FirmFloor.Game.App.Simulation;
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Game.Platform.Attribution;
using FirmFloor.Game.Platform.ErrorReporting;
using FirmFloor.Game.Platform;
using FirmFloor.Game.Tests.Support;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Tests.Platform;

public sealed class ShippedSettingsTests
{
    [Fact]
    public void The_shipped_settings_configure_no_endpoint_no_key_and_no_token()
    {
        var platform = SettingAssetLoader.Load(TestGame.ContentDirectory, _ => { })!.Platform;

        Assert.All(
            new[] { platform.AnalyticsEndpoint, platform.AnalyticsAppId, platform.AnalyticsAppKey, platform.RegionEndpoint, platform.ErrorReportEndpoint, platform.ErrorReportSignKey, platform.AttributionEndpoint, platform.AttributionAppToken },
            Assert.Empty);
        Assert.Empty(platform.AttributionTokens);
        Assert.False(platform.AbTestOpen);
    }

    [Fact]
    public void A_whole_autoplayed_day_with_the_shipped_settings_opens_no_connection()
    {
        using var listening = new LoopbackHttpServer();
        var data = Directory.CreateTempSubdirectory("firmfloor-quiet-").FullName;
        try
        {
            var simulator = new Simulator(new SimulationOptions(1, data, TestGame.ContentDirectory, Seed: 5, Autoplay: true));
            (long Requests, int Connections, int Events, string ErrorLog)? seen = null;
            // The counters belong to the running game, so they are copied out here through
            // Inspect. A null afterwards would mean that the callback did not run.
            simulator.Run(_ => seen = simulator.Inspect(() =>
            {
                // An error and an ad event on the way, as a day of play may bring.
                LogModule.Error("a test error during the day");
                GlimmerfoldHelper.TrackADS("rewardedVideo", 1, 0, AdsFailReason.None);
                var sender = PlatformServices.Current!.Sender;
                return (sender.RequestsStarted, sender.ConnectionsOpened, HXBrokenNetworkLog.Inst!.jsonList.Count, ExceptionHandler.Instance!.File!.FilePath);
            }));

            Assert.NotNull(seen);
            Assert.Equal(0, seen.Value.Requests);
            Assert.Equal(0, seen.Value.Connections);
            Assert.Equal(0, seen.Value.Events);
            Assert.Equal(0, listening.Connections);
            // The error did get handled: it stands in the local log file although no request was
            // started.
            Assert.Contains("a test error during the day", File.ReadAllText(seen.Value.ErrorLog), StringComparison.Ordinal);
            Assert.Equal(0, AttributionClientPending(data));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Gives 1 when the saved preferences mention the pending key and 0 otherwise, so it tells
    /// presence and not a number of entries.
    /// </summary>
    private static int AttributionClientPending(string data)
    {
        var prefs = File.ReadAllText(Path.Combine(data, "preferences.json"));
        return prefs.Contains(AttributionClient.PendingKey, StringComparison.Ordinal) ? 1 : 0;
    }
}
