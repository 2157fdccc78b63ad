/*
 * Drives the ad handling through the native bridge, without a real ad library. A test passes
 * `Native_Callback` a text whose parts are divided by `#$#`, with the value in the second part and
 * the message number in the third. It then checks the handles that ran, the actions the host was
 * given, or the analytics events in the game's log.
 */
using FirmFloor.Game.Platform.Ads;
using FirmFloor.Game.Platform.Bridge;

namespace FirmFloor.Game.Tests.Platform;

public sealed class AdsManagerTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("AUDIT", false)]
    [InlineData("TELECOM", false)]
    public void The_banner_starts_unless_the_channel_is_an_audit_one(string? channel, bool started)
    {
        var host = new MediationGate { Open = true, Channel = channel };
        // The banner is started while the game starts up, so the host and its channel have to be
        // handed in with the constructor.
        using var game = new PlatformGame(staysInLoading: true, nativeHost: host);
        Assert.Equal(started, host.VoidActions.Contains(NativeActionDefine.StartBanner));
    }

    [Fact]
    public void On_the_desktop_the_banner_and_interstitials_report_not_available_through_their_load_failures()
    {
        using var game = new PlatformGame(staysInLoading: true);
        // Lets the start-up frames go by first, so that only the two requests made below are
        // collected.
        game.Runner.Step(2);
        var failures = new List<string>();
        game.Do(() =>
        {
            ZQNative.Instance!.OnBannerLoadFail += v => failures.Add("banner " + v);
            ZQNative.Instance!.OnInterstitialLoadFail += v => failures.Add("interstitial " + v);
            ZQNative.Instance!.StartBanner();
            ZQNative.Instance!.CallAction_Void(NativeActionDefine.ShowInterstitial, "");
        });
        game.Runner.Step(2);

        Assert.Equal(["banner not available", "interstitial not available"], failures);
    }

    [Fact]
    public void A_handle_armed_before_two_interstitials_fires_for_the_first_only_and_each_is_reported()
    {
        using var game = new PlatformGame(staysInLoading: true);
        var fired = 0;
        game.Do(() =>
        {
            // Runs once and is then dropped: the second 119 finds no handle, yet it is still
            // reported as an event.
            AdsManager.InterstitialStartHandle = () => fired++;
            ZQNative.Instance!.Native_Callback("0#$#net#$#119");
            ZQNative.Instance!.Native_Callback("0#$#net#$#120");
            ZQNative.Instance!.Native_Callback("0#$#net#$#119");
        });

        Assert.Equal(1, fired);
        // The last message was another start, so an interstitial counts as playing.
        Assert.True(game.Read(() => AdsManager.IsPlayingInterstitial));
        Assert.Equal(3, Events(game, "interstitial"));
    }

    /// <summary>
    /// Kinds 0 and 5 are unknown and leave no report. In `3,net` the kind is the number before the
    /// comma.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("5", 0)]
    [InlineData("1", 1)]
    [InlineData("3,net", 1)]
    public void Ad_taps_are_reported_only_for_the_known_kinds(string value, int reports)
    {
        using var game = new PlatformGame(staysInLoading: true);
        // Start-up may already have logged such events, so only the difference is compared.
        var before = Events(game, "\"v1\":\"4\"");
        game.Do(() => ZQNative.Instance!.Native_Callback("0#$#" + value + "#$#122"));
        Assert.Equal(reports, Events(game, "\"v1\":\"4\"") - before);
    }

    [Fact]
    public void A_close_after_the_reward_reports_action_two_and_without_it_action_three_with_user_cancel()
    {
        using var game = new PlatformGame(staysInLoading: true);
        var answers = new List<bool>();
        game.Do(() =>
        {
            var native = ZQNative.Instance!;
            AdsManager.RewardedVideoCloseHandle = answers.Add;
            native.s_lastRewardedVideoKey = "k";
            native.Native_Callback("0#$#net#$#53");
            // The first close follows the reward message 53 and answers true. That reward is then
            // used up, so the second close answers false and is reported as cancelled by the user.
            native.Native_Callback("0#$#net#$#55");
            AdsManager.RewardedVideoCloseHandle = answers.Add;
            native.Native_Callback("0#$#net#$#55");
        });

        Assert.Equal([true, false], answers);
        Assert.Equal(1, Events(game, "\"$action\":\"rewardedVideo\"", "\"v1\":\"2\""));
        Assert.Equal(1, Events(game, "\"$action\":\"rewardedVideo\"", "\"v1\":\"3\"", "\"v3\":\"UserCancel\""));
    }

    /// <summary>
    /// Counts log lines, not matches: one event line must contain all the parts. They are compared
    /// as plain text, so the JSON quotes belong to them.
    /// </summary>
    private static int Events(PlatformGame game, params string[] parts) =>
        game.Game.Log.Split('\n').Count(line => line.Contains("Glimmerfold event", StringComparison.Ordinal)
            && parts.All(part => line.Contains(part, StringComparison.Ordinal)));
}
