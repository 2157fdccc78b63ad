/*
 * Plays a game to a chosen day and minute and checks where it stops or which reason it gives for
 * refusing. A test builds a PlayUntil on the runner's app and has Run feed it frames until it is
 * reached or failed. Some targets are refused on construction, others once the game's clock can be
 * compared with them. Minutes count from midnight, so 510 is 08:30.
 */
using FirmFloor.Game.App.Playing;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Loading;

namespace FirmFloor.Game.Tests.App.Playing;

public sealed class PlayUntilTests
{
    // A new firm works from 08:30 to its work end (at most 09:00 + 15 hours), then settles; ten frames a second.
    private const float FrameSeconds = 0.1f;
    /// <summary>
    /// At 0.1 seconds a frame this allows 600 seconds of play per day. Callers multiply it by the
    /// days they need.
    /// </summary>
    private const int FramesPerDay = 6_000;

    [Theory]
    [InlineData(1, 520)]
    [InlineData(1, 540)]
    [InlineData(2, 515)]
    [InlineData(3, 510)]
    public void Plays_through_the_days_settlements_confirmed_to_the_exact_minute_in_the_game_state(int day, int minute)
    {
        using var game = new TestGame(frameSeconds: FrameSeconds);
        var play = new PlayUntil(game.Runner.App, new PlayTarget(day, minute));

        Run(game, play, day * FramesPerDay);

        // The failure text is passed as the message, so a failing case says why the play stopped.
        Assert.True(play.Phase == PlayUntilPhase.Reached, play.Failure);
        Assert.False(play.IsFastForwarding);
        // Exact equality matters because the play fast-forwards and could otherwise overshoot the
        // minute. Day 3 minute 510 is the tightest case, the very opening of a day after two
        // settlements.
        Assert.Equal((day, minute), game.Read(() => (GameTimeModule.GetElapsedDays(), GameTimeModule.GetTodayElapsedMinutes())));
        Assert.IsType<GameState>(game.Read(() => GameStateModule.CurrentState));
    }

    [Fact]
    public void Without_a_target_it_stops_where_the_game_loaded()
    {
        using var game = new TestGame(frameSeconds: FrameSeconds);
        var play = new PlayUntil(game.Runner.App, new PlayTarget());

        Run(game, play, 1_000);

        Assert.True(play.Phase == PlayUntilPhase.Reached, play.Failure);
        // An empty target resolves to the moment the game loaded, day 1 at 08:30.
        Assert.Equal((1, 510), play.Target);
    }

    [Fact]
    public void A_target_the_game_is_already_past_is_refused()
    {
        using var game = new TestGame(frameSeconds: FrameSeconds);
        // Brings the game to day 2 at 08:35 first, so that the next target lies in the past.
        Run(game, new PlayUntil(game.Runner.App, new PlayTarget(2, 515)), 2 * FramesPerDay);
        var play = new PlayUntil(game.Runner.App, new PlayTarget(1, 520));

        // A single frame is enough to refuse, so no run is needed.
        play.AfterFrame(game.Runner.FrameSeconds);

        Assert.Equal(PlayUntilPhase.Failed, play.Phase);
        Assert.Equal("the game is already at day 2 08:35, past day 1 08:40", play.Failure);
    }

    [Fact]
    public void A_minute_after_the_work_end_is_refused_when_the_day_ends()
    {
        using var game = new TestGame(frameSeconds: FrameSeconds);
        game.RunToGameState();
        // The work end is read from the game, because it sets both the target and the expected
        // text. An end at 18 gives minute 1080 and a target of 1090.
        var end = 60 * game.Read(() => GameTimeModule.WorkEndHour);
        var play = new PlayUntil(game.Runner.App, new PlayTarget(1, end + 10));

        Run(game, play, 2 * FramesPerDay);

        Assert.Equal(PlayUntilPhase.Failed, play.Phase);
        Assert.Equal(
            $"day 1 ended at {PlayTarget.ClockText(end)} (minute {end}) before {PlayTarget.ClockText(end + 10)}",
            play.Failure);
    }

    [Fact]
    public void A_clock_that_never_runs_is_reported_instead_of_waited_for()
    {
        using var game = new TestGame(frameSeconds: FrameSeconds);
        game.RunToGameState();
        // The clock is stopped after the game state is entered, so the game stays at 08:30 while
        // frames go on. The play must notice this itself and name the state it stopped in.
        game.Do(() => GameTimeModule.ChangeRunningStatus(false));
        var play = new PlayUntil(game.Runner.App, new PlayTarget(1, 520));

        Run(game, play, FramesPerDay);

        Assert.Equal(PlayUntilPhase.Failed, play.Phase);
        Assert.Equal("the game stopped at day 1 08:30 in GameState: the office clock is not running", play.Failure);
    }

    [Theory]
    [InlineData("Loading")]
    [InlineData("LoadingUI")]
    public void A_screen_named_by_its_node_or_type_is_showing_when_the_target_is_reached(string name)
    {
        using var game = new TestGame(frameSeconds: FrameSeconds);
        var play = new PlayUntil(game.Runner.App, new PlayTarget(1, 515), name);

        Run(game, play, FramesPerDay);

        Assert.True(play.Phase == PlayUntilPhase.Reached, play.Failure);
        // Both names lead to the same screen: Loading is the node's name, LoadingUI the type's.
        Assert.Equal(EnumUIState.Showing, game.Read(() => UIModule.GetUI<LoadingUI>()?.State));
    }

    [Fact]
    public void An_unknown_screen_is_refused_with_the_names_there_are()
    {
        using var game = new TestGame(frameSeconds: FrameSeconds);
        var play = new PlayUntil(game.Runner.App, new PlayTarget(1, 515), "Nowhere");

        Run(game, play, FramesPerDay);

        Assert.Equal(PlayUntilPhase.Failed, play.Phase);
        // Checks the start of the message alone, so the test does not depend on which screens
        // follow in the list.
        Assert.StartsWith("no screen named 'Nowhere' (screens: Loading, ", play.Failure, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 520, "day 0 does not exist (days count from 1)")]
    [InlineData(1, 509, "minute 509 is not on the clock (from 510 = 08:30 to 1439)")]
    [InlineData(1, 1440, "minute 1440 is not on the clock (from 510 = 08:30 to 1439)")]
    public void A_moment_that_is_never_on_the_clock_is_refused_at_once(int day, int minute, string problem)
    {
        using var game = new TestGame(frameSeconds: FrameSeconds);

        // No frame is run: the constructor itself has to fail. Minute 509 is one before the
        // opening at 08:30, and 1440 is one past 23:59.
        var play = new PlayUntil(game.Runner.App, new PlayTarget(day, minute));

        Assert.Equal((PlayUntilPhase.Failed, problem), (play.Phase, play.Failure));
    }

    private static void Run(TestGame game, PlayUntil play, int maxFrames) =>
        game.Runner.RunUntil(
            () =>
            {
                // The play is advanced inside the stop condition, so its progress is checked after
                // each of its steps and the run ends as soon as it reaches or fails.
                play.AfterFrame(game.Runner.FrameSeconds);
                return play.IsFinished;
            },
            maxFrames);
}
