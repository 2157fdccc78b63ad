/*
 * Drives the host notifications for pause, focus and quit and checks which messages reach the
 * game. The messages are recorded by listeners, so a test adds its listener first and then
 * notifies. Most behaviour depends on the game state being reached: before it nothing is
 * forwarded, after it a quit counts as a pause unless one was just sent.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.Tests.App;

public sealed class MainScriptTests
{
    private static List<bool> ListenForPause(TestGame game)
    {
        // The returned list is live: the listener keeps adding to it, so callers take it before
        // acting and assert on it afterwards.
        var pauses = new List<bool>();
        game.Do(() => EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(m => pauses.Add(m.PauseStatus)));
        return pauses;
    }

    [Fact]
    public void The_game_tells_its_host_it_is_loading_until_it_enters_the_game_state()
    {
        using var game = new TestGame();
        // The loading flag is checked straight after the start, before frames can carry the game
        // into its running state.
        game.Runner.Start();
        Assert.True(game.Runner.App.IsLoading);

        game.RunToGameState();

        Assert.False(game.Runner.App.IsLoading);
    }

    [Fact]
    public void Pause_and_quit_before_the_game_state_send_nothing()
    {
        // The game is held in loading, so both notifications arrive before the game state.
        using var game = new TestGame(staysInLoading: true);
        var pauses = ListenForPause(game);
        game.Runner.App.OnPause(true);
        game.Runner.Quit();

        Assert.Empty(pauses);
    }

    [Fact]
    public void A_quit_without_a_pause_runs_the_pause_steps_once()
    {
        using var game = new TestGame();
        game.RunToGameState();
        var pauses = ListenForPause(game);
        // The first quit has no pause before it and so sends one; the second finds that already
        // done.
        game.Runner.App.OnQuit();
        game.Runner.App.OnQuit();

        Assert.Equal([true], pauses);
    }

    [Fact]
    public void A_host_quit_after_its_pause_notification_does_not_repeat_the_pause()
    {
        using var game = new TestGame();
        game.RunToGameState();
        var pauses = ListenForPause(game);
        // The runner's quit notifies a pause and then a quit, so a second true in the list would
        // mean the pause steps ran twice.
        game.Runner.Quit();

        Assert.Equal([true], pauses);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 2)]
    public void Closing_a_minimised_window_saves_again_only_when_it_ran_since(int framesWhileMinimised, int pausesSent)
    {
        using var game = new TestGame();
        game.RunToGameState();
        var pauses = ListenForPause(game);
        // With 0 frames after this pause the quit adds nothing and one message is seen. With 30
        // frames the game has run on, so the quit sends a second.
        game.Runner.App.OnPause(true);
        game.Runner.Step(framesWhileMinimised);
        game.Runner.Quit();

        Assert.Equal(pausesSent, pauses.Count);
        // A resume would also raise the count, so the values are checked as well.
        Assert.All(pauses, Assert.True);
    }

    [Fact]
    public void Focus_and_resume_are_forwarded_once_running()
    {
        using var game = new TestGame();
        game.RunToGameState();
        var pauses = ListenForPause(game);
        var focus = new List<bool>();
        game.Do(() => EngineModuleCenter.AddMsgListener<ApplicationFocusMessage>(m => focus.Add(m.HasFocus)));
        game.Runner.App.OnPause(true);
        // A resume is sent as the same message with false, which makes the list true, false.
        game.Runner.App.OnPause(false);
        game.Runner.App.OnFocus(false);

        Assert.Equal([true, false], pauses);
        Assert.Equal([false], focus);
    }
}
