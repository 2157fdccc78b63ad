/*
 * Follows the background music through the game states, using two views: the device's record of
 * plays and volumes, and SoundModule's own list of music audios. Entering the game state starts
 * the looping tune, the settlement leaves it running, and the next entry into the game state
 * starts it afresh. Each test builds its own game and advances it by steps or by a span of time.
 */
using FirmFloor.Engine.Audio;
using FirmFloor.Game.Sound;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Game.Tests.Sound;

public sealed class GameMusicTests
{
    [Fact]
    public void Background_music_starts_once_on_entering_the_game_state_and_loops()
    {
        using var game = new TestGame();
        game.RunToGameState();
        game.Runner.Step(10);

        var plays = Device(game).PlaysOf(GameSounds.BackgroundMusic).ToList();
        Assert.Single(plays);
        Assert.Equal(1f, Device(game).Events.Last(e => e.Clip == GameSounds.BackgroundMusic).Volume, 3);
        var music = game.Read(() => SoundModule.GetAudioMapByType(Audio.AudioType.Music)!.GetList().Select(i => i.Data).ToList());
        Assert.Single(music);
        // Persist matters because audios without it are dropped when a scene loads.
        Assert.True(music[0].Persist);
        Assert.True(music[0].AudioSource!.Loop);
        Assert.DoesNotContain("[Error]", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_day_tune_plays_on_through_the_settlement_and_starts_over_with_the_next_day()
    {
        using var game = new TestGame();
        game.RunToGameState();
        game.Runner.Step(10);
        game.Do(() => GameStateModule.ChangeState<SettlementState>());
        game.Runner.RunFor(TimeSpan.FromSeconds(3));

        Assert.Equal([GameSounds.BackgroundMusic], SoundingMusic(game));
        Assert.Single(Device(game).PlaysOf(GameSounds.BackgroundMusic));
        Assert.Equal(1f, Device(game).Events.Last(e => e.Clip == GameSounds.BackgroundMusic).Volume, 3);

        // The morning's entry plays the tune again: the evening's audio fades out over a second into the pool while
        // a second one starts from the top.
        game.Do(() => GameStateModule.ChangeState<GameState>());
        game.Runner.RunFor(TimeSpan.FromSeconds(3));

        Assert.Equal([GameSounds.BackgroundMusic], SoundingMusic(game));
        // One play comes from the first entry and one from the morning; the settlement added none.
        Assert.Equal(2, Device(game).PlaysOf(GameSounds.BackgroundMusic).Count());
        Assert.Contains(game.Read(() => SoundModule.PooledAudios), a => a.AudioName == GameSounds.BackgroundMusic);
    }

    /// <summary>
    /// Audios that are already stopping are left out, so an evening tune still fading away does not
    /// count beside the new one.
    /// </summary>
    private static List<string> SoundingMusic(TestGame game) =>
        game.Read(() => SoundModule.GetAudioMapByType(Audio.AudioType.Music)!.GetList().Select(i => i.Data)
            .Where(a => a.IsPlaying && !a.Stopping).Select(a => a.AudioName).ToList());

    private static HeadlessAudioDevice Device(TestGame game) => game.Runner.Host.RecordedAudio!;
}
