/*
 * Runs a whole game in a PlatformGame and checks the analytics events it produces: when a session
 * gives way to the next, when a login is sent, how events are numbered and how many parameters
 * they can carry. The tests drive the game through Do and its Runner, then judge it by stored
 * preferences and by its log. The Lines helper does the log side by counting event lines that hold
 * the given fragments.
 */
using FirmFloor.Game.Platform.Analytics;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.Platform;

public sealed class AnalyticsSessionTests
{
    [Theory]
    [InlineData(30, 1)]
    [InlineData(90, 2)]
    public void A_resume_within_a_minute_keeps_the_session_and_a_later_one_starts_the_next(int awaySeconds, int sessionIndex)
    {
        using var game = new PlatformGame();
        game.Game.RunToGameState();
        Assert.Equal(1, game.Read(() => PlayerPrefs.GetInt("SessionIndex")));

        // The time passes while the game is paused, so it counts as time away: 30 seconds leaves
        // SessionIndex at 1, 90 seconds raises it to 2.
        game.Runner.Host.Pause(true);
        game.Runner.Sleep(TimeSpan.FromSeconds(awaySeconds));
        game.Runner.Host.Pause(false);

        // The start-up login is built before the log exists; the resume's is the one logged.
        Assert.Equal(sessionIndex, game.Read(() => PlayerPrefs.GetInt("SessionIndex")));
        Assert.Equal(1, Lines(game, "\"$action\":\"$login\""));
        Assert.Equal(1, Lines(game, "\"$action\":\"background\""));
        Assert.Equal(1, Lines(game, "\"$action\":\"$session\""));
    }

    [Fact]
    public void The_engines_own_resume_right_after_start_up_sends_no_second_login()
    {
        using var game = new PlatformGame(staysInLoading: true);
        game.Runner.Step(10);
        // The stored value is the number the next event will take, as the login at the end shows,
        // so an unchanged value means that nothing was sent.
        var next = game.Read(() => PlayerPrefs.GetInt("GlimmerfoldSeq"));
        game.Do(GlimmerfoldHelper.TriggerAppStartEvent);
        Assert.Equal(next, game.Read(() => PlayerPrefs.GetInt("GlimmerfoldSeq")));

        game.Runner.RunFor(TimeSpan.FromSeconds(2.5));
        game.Do(GlimmerfoldHelper.TriggerAppStartEvent);
        Assert.Equal(1, Lines(game, "\"$action\":\"$login\"", "\"$seq\":" + next + ","));
    }

    [Fact]
    public void Sequence_numbers_continue_across_restarts_and_wrap_after_a_million()
    {
        var data = Directory.CreateTempSubdirectory("firmfloor-seq-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"GlimmerfoldSeq\":1000000,\"_HX_INSTALL\":1}");
            using (var first = new PlatformGame(dataDirectory: data))
            {
                // The start-up login took 1000000, so the next event wraps to 1; quitting sends background and session.
                first.Game.RunToGameState();
                first.Do(() => GlimmerfoldHelper.TrackJust("levelStart", 1));
                Assert.Equal(1, Lines(first, "\"$action\":\"levelStart\"", "\"$seq\":1,"));
                first.Runner.Quit();
                Assert.Equal(1, Lines(first, "\"$action\":\"$session\"", "\"$seq\":3,"));
            }

            // The first game must be disposed before this one opens the same folder. It ended on
            // number 3, so this start-up login takes 4 and levelStart takes 5.
            using var second = new PlatformGame(dataDirectory: data);
            second.Game.RunToGameState();
            second.Do(() => GlimmerfoldHelper.TrackJust("levelStart", 2));
            Assert.Equal(1, Lines(second, "\"$action\":\"levelStart\"", "\"$seq\":5,"));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void A_ninth_parameter_drops_the_event_with_a_warning_and_eight_are_taken()
    {
        using var game = new PlatformGame(staysInLoading: true);
        game.Do(() =>
        {
            // Both events would hold v8 as 8, so a count of one shows that the ninth parameter
            // drops the whole event and does not just cut it short.
            GlimmerfoldHelper.TrackJust("levelEnd", 1, 2, 3, 4, 5, 6, 7, 8);
            GlimmerfoldHelper.TrackJust("levelEnd", 1, 2, 3, 4, 5, 6, 7, 8, 9);
        });

        Assert.Equal(1, Lines(game, "\"$action\":\"levelEnd\"", "\"v8\":\"8\""));
        Assert.Contains("Glimmerfold 统计参数不能超过8个!此次操作将不做统计!", game.Game.Log, StringComparison.Ordinal);
    }

    /// <summary>
    /// A line must hold every fragment. Callers end a sequence number with its comma, so that 1
    /// does not also match 10 or 1000000.
    /// </summary>
    private static int Lines(PlatformGame game, params string[] parts) =>
        game.Game.Log.Split('\n').Count(line => line.Contains("Glimmerfold event", StringComparison.Ordinal)
            && parts.All(part => line.Contains(part, StringComparison.Ordinal)));
}
