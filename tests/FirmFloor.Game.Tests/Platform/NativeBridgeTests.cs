/*
 * Checks how answers from the native side travel through the bridge and how the first-run flag and
 * the return reminders behave. An answer is text of the form tag, value and action number, joined
 * by "#$#"; the tests feed such strings to Native_Callback and compare what the subscribed events,
 * remembered callbacks or scene nodes heard. Recorded wires a bridge so that each outcome becomes
 * one line of text, and Receiver does the same for broadcasts. Bridge calls run inside a TestGame
 * through Read or Do.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.Platform;

public sealed class NativeBridgeTests
{
    /// <summary>
    /// The empty expectations are the malformed answers: two fields ("7#$#a"), four fields
    /// ("7#$#a#$#b#$#999"), or a tag or action that is no number. An empty value is still valid:
    /// "7#$##$#999" splits into 7, nothing and 999, and reaches the callback.
    /// </summary>
    [Theory]
    [InlineData("5#$#N#$#53", "reward: '' 5 N")]
    [InlineData("0#$#net#$#54", "start: '' 0 net")]
    [InlineData("0#$#net#$#55", "close: '' 0 net")]
    [InlineData("0#$#3#$#122", "click: 3 ''")]
    [InlineData("0#$#3,Net#$#122", "click: 3 'Net'")]
    [InlineData("0#$#oops#$#181", "banner load fail: oops")]
    [InlineData("0##$#184", "")]
    [InlineData("7#$##$#999", "callback: 7 ''")]
    [InlineData("7#$#a#$#b#$#999", "")]
    [InlineData("7#$#a", "")]
    [InlineData("x#$#a#$#999", "")]
    [InlineData("7#$#a#$#y", "")]
    public void Answers_are_parsed_into_events_and_malformed_ones_are_dropped(string answer, string expected)
    {
        using var game = new TestGame(staysInLoading: true);
        var heard = game.Read(() =>
        {
            var native = Recorded(out var events);
            native.Native_Callback(answer);
            return events;
        });

        Assert.Equal(expected, string.Join(" | ", heard));
    }

    [Fact]
    public void An_unclaimed_answer_reaches_the_remembered_callback_once_and_a_forgotten_one_never()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() =>
        {
            var native = Recorded(out var events);
            var calls = new List<string>();
            void Callback(int tag, string value) => calls.Add(tag + ":" + value);
            native.CallAction_Void_Callback(7, 4, "t|m", Callback);
            native.Native_Callback("4#$#ok#$#7");
            // The first answer used the callback up, so the same action answered again must add
            // nothing.
            native.Native_Callback("4#$#again#$#7");
            Assert.Equal(["4:ok"], calls);

            native.CallAction_Void_Callback(7, 5, "t|m", Callback);
            // Forgetting goes by the delegate itself, so the same Callback must be passed here as
            // was registered.
            native.ForgetCallback(Callback);
            native.Native_Callback("5#$#late#$#7");
            Assert.Equal(["4:ok"], calls);
            Assert.Empty(events);
        });
    }

    /// <summary>
    /// In "Greet,a,b" the part before the first comma is the function name and the rest, later
    /// commas included, is its parameter. Without a comma nothing is delivered.
    /// </summary>
    [Theory]
    [InlineData("0#$#Greet,a,b#$#56", "Greet(a,b)")]
    [InlineData("0#$#Greet#$#56", "")]
    public void A_broadcast_reaches_the_active_nodes_split_at_the_first_comma(string answer, string expected)
    {
        using var game = new TestGame(staysInLoading: true);
        var heard = game.Read(() =>
        {
            var receiver = new Receiver();
            var inactive = new Receiver();
            AssetLayer.CurrentStage!.AddRoot(new Node("listener")).AddComponent(receiver);
            var hidden = AssetLayer.CurrentStage!.AddRoot(new Node("hidden"));
            hidden.AddComponent(inactive);
            // Deactivated before the broadcast, so this receiver must stay silent while the one on
            // the active node hears it.
            hidden.SetActive(false);
            new ZQNative_IOS().Native_Callback(answer);
            Assert.Empty(inactive.Heard);
            return string.Join(",", receiver.Heard);
        });

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void The_first_run_flag_holds_through_the_first_start_only()
    {
        var data = Directory.CreateTempSubdirectory("firmfloor-firstrun-").FullName;
        try
        {
            var flags = new List<bool>();
            for (var start = 0; start < 3; start++)
            {
                // Disposed at the end of each pass, so the next start opens the same data
                // directory after the previous game has closed.
                using var game = new TestGame(staysInLoading: true, dataDirectory: data);
                flags.Add(game.Read(() => ZQNative.Instance!.IsFirstRunAfterInstall()));
            }

            Assert.Equal([true, false, false], flags);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The first wait leads to 22:00 or to noon: 23:30 plus 81000 s (22.5 h) is 22:00 the next day,
    /// 3:00 plus 68400 s (19 h) is 22:00 the same day, and 12:00 plus 86400 s is noon the next day.
    /// The day counts start from the date of now.
    /// </summary>
    [Theory]
    [InlineData(23, 30, 81000, 2, 7)]
    [InlineData(3, 0, 68400, 1, 6)]
    [InlineData(12, 0, 86400, 2, 7)]
    public void Return_reminders_fall_on_the_planned_days(int hour, int minute, int firstWait, int firstNoonDays, int lastEveningDays)
    {
        var now = new DateTime(2026, 3, 30, hour, minute, 0);
        var plan = ReturnReminders.Plan(now, "m", "a|||b", "c", new SeededRandomSource(3));

        Assert.Equal(7, plan.Count);
        Assert.Equal(firstWait, plan[0].WaitSeconds);
        Assert.Equal(now.Date.AddDays(firstNoonDays).AddHours(12), now.AddSeconds(plan[1].WaitSeconds));
        Assert.Equal(now.Date.AddDays(firstNoonDays + 4).AddHours(12), now.AddSeconds(plan[3].WaitSeconds));
        Assert.Equal(now.Date.AddDays(lastEveningDays).AddHours(18), now.AddSeconds(plan[6].WaitSeconds));
        Assert.Equal("m", plan[0].Text);
        // "a|||b" offers two texts, and reminders 1 to 3 may carry either one.
        Assert.All(plan.Skip(1).Take(3), r => Assert.Contains(r.Text, new[] { "a", "b" }));
        Assert.All(plan.Skip(4), r => Assert.Equal("c", r.Text));
    }

    private static ZQNative_IOS Recorded(out List<string> events)
    {
        // A lambda cannot capture an out parameter, so the handlers fill this local list, which is
        // then handed out.
        var heard = new List<string>();
        var native = new ZQNative_IOS();
        native.OnRewardedVideoReward += (key, tag, value) => heard.Add($"reward: '{key}' {tag} {value}");
        native.OnRewardedVideoStart += (key, tag, value) => heard.Add($"start: '{key}' {tag} {value}");
        native.OnRewardedVideoClose += (key, tag, value) => heard.Add($"close: '{key}' {tag} {value}");
        native.OnAdsClick += (kind, network) => heard.Add($"click: {kind} '{network}'");
        native.OnBannerLoadFail += value => heard.Add("banner load fail: " + value);
        // Remembers a callback for action 999, the number the parsing rows use for an answer that
        // no event claims.
        native.CallAction_Void_Callback(999, 7, "", (tag, value) => heard.Add($"callback: {tag} '{value}'"));
        events = heard;
        return native;
    }

    private sealed class Receiver : Component, INativeMessageReceiver
    {
        public List<string> Heard { get; } = [];

        public void ReceiveNativeMessage(string funcName, object param) => Heard.Add(funcName + "(" + param + ")");
    }
}
