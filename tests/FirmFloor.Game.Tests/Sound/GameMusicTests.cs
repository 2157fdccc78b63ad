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
        Assert.True(music[0].Persist);
        Assert.True(music[0].AudioSource!.Loop);
        Assert.DoesNotContain("[Error]", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_settlement_plays_the_evening_tune_and_the_next_day_brings_the_day_tune_back()
    {
        using var game = new TestGame();
        game.RunToGameState();
        game.Runner.Step(10);
        game.Do(() => GameStateModule.ChangeState<SettlementState>());
        game.Runner.RunFor(TimeSpan.FromSeconds(3));

        var playing = game.Read(() => SoundModule.GetAudioMapByType(Audio.AudioType.Music)!.GetList().Select(i => i.Data).Where(a => a.IsPlaying && !a.Stopping).Select(a => a.AudioName).ToList());
        Assert.Equal([GameSounds.EveningMusic], playing);
        Assert.Single(Device(game).PlaysOf(GameSounds.BackgroundMusic));

        game.Do(() => GameStateModule.ChangeState<GameState>());
        game.Runner.RunFor(TimeSpan.FromSeconds(3));
        playing = game.Read(() => SoundModule.GetAudioMapByType(Audio.AudioType.Music)!.GetList().Select(i => i.Data).Where(a => a.IsPlaying && !a.Stopping).Select(a => a.AudioName).ToList());
        Assert.Equal([GameSounds.BackgroundMusic], playing);
    }

    private static HeadlessAudioDevice Device(TestGame game) => game.Runner.Host.RecordedAudio!;
}
