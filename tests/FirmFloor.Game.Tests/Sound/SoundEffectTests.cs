/*
 * Exercises sound effects from the caller's side: Common.PlaySoundEffect and the voices OVSound2D
 * keeps, the stored sound settings, the click of bound buttons, and muting during adverts. Most
 * tests start a game through Started, act inside Do or Read, let time pass on the runner, and then
 * inspect voice ids, the log or the device's recorded plays. A play request answers with a voice
 * id, or with -1 when nothing is played.
 */
using FirmFloor.Engine.Audio;
using FirmFloor.Game.App;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Platform.Sound;
using FirmFloor.Game.Sound;
using FirmFloor.Game.Tests.UI.Screens;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.SingleTips;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.Sound;

public sealed class SoundEffectTests
{
    [Fact]
    public void The_first_two_effect_voices_are_kept_and_a_third_is_destroyed_when_stopped()
    {
        using var game = Started();
        // All three are requested in one Read with no time passing between them, so none can reuse
        // another's voice.
        var ids = game.Read(() => new[] { Common.PlaySoundEffect("Common:start"), Common.PlaySoundEffect("Common:bonus1"), Common.PlaySoundEffect("Common:bonus2") });

        Assert.Equal([1025, 1026, 1027], ids);
        var kept = game.Read(() => OVSound2D.s_instance!.Effects.Values.Select(e => e.IsInPool).ToList());
        // The first two voices belong to the pool; the third is extra, so stopping it removes it
        // from the dictionary.
        Assert.Equal([true, true, false], kept);

        game.Do(() => OVSound2D.StopEffect(1027, isImmediate: true));
        Assert.False(game.Read(() => OVSound2D.s_instance!.Effects.ContainsKey(1027)));
        Assert.False(game.Read(() => Common.IsPlaySoundEffect(1027)));
    }

    [Fact]
    public void A_voice_that_finished_less_than_a_tenth_of_a_second_ago_is_not_reused_and_a_reused_voice_gets_a_new_id()
    {
        using var game = Started();
        var first = game.Read(() => Common.PlaySoundEffect("Common:button"));
        game.Runner.RunFor(TimeSpan.FromSeconds(0.08));
        var second = game.Read(() => Common.PlaySoundEffect("Common:button"));
        // At 0.08 seconds the first voice is not yet free for reuse, so a second one is made.
        Assert.Equal(2, game.Read(() => OVSound2D.s_instance!.Effects.Count));

        game.Runner.RunFor(TimeSpan.FromSeconds(0.3));
        var third = game.Read(() => Common.PlaySoundEffect("Common:button"));

        // The count stays at two because a free voice is taken over, and it gets a new id so that
        // an old id cannot stand for the new sound.
        Assert.Equal(2, game.Read(() => OVSound2D.s_instance!.Effects.Count));
        Assert.False(game.Read(() => OVSound2D.IsPlaying(first)));
        Assert.True(game.Read(() => OVSound2D.IsPlaying(third)));
        Assert.NotEqual(second, third);
    }

    [Fact]
    public void An_effect_is_refused_while_an_effect_that_excludes_it_plays()
    {
        using var game = Started();
        // The score effect must be playing first, since the exclusion holds just for as long as it
        // sounds; after 0.7 seconds bingo is accepted.
        Assert.NotEqual(-1, game.Read(() => Common.PlaySoundEffect("SFX:score")));

        Assert.Equal(-1, game.Read(() => Common.PlaySoundEffect("SFX:bingo")));
        Assert.Contains("播放声音失败[被互斥掉了!]: SFX:bingo", game.Log, StringComparison.Ordinal);

        game.Runner.RunFor(TimeSpan.FromSeconds(0.7));
        Assert.NotEqual(-1, game.Read(() => Common.PlaySoundEffect("SFX:bingo")));
    }

    [Theory]
    [InlineData("Common:nothing", "not found SoundEffect key:Common:nothing")]
    [InlineData("Map:rains", null)]
    public void An_unknown_effect_key_answers_minus_one_with_a_warning(string key, string? warning)
    {
        using var game = Started();
        var id = game.Read(() => Common.PlaySoundEffect(key));

        // A null warning marks a known key, so one line checks both outcomes: an id for it and -1
        // for the other.
        Assert.Equal(warning == null, id != -1);
        if (warning != null)
        {
            Assert.Contains(warning, game.Log, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Effects_switched_off_play_nothing_and_the_switch_is_stored()
    {
        using var game = Started();
        game.Do(() => SoundSettings.SetEffectsOn(false));

        Assert.Equal(-1, game.Read(() => Common.PlaySoundEffect("Common:button")));
        Assert.Equal("0", game.Read(() => PlayerPrefs.GetString(Voice.VoiceKey, "1")));
        // The file is read while the game still runs, so the setting must reach the disk without
        // waiting for shutdown.
        Assert.Contains("\"GameSetting_voice\": \"0\"", File.ReadAllText(Path.Combine(game.DataDirectory, "preferences.json")), StringComparison.Ordinal);
        Assert.Equal(0f, game.Read(() => SoundModule.GlobalSoundsVolume));
    }

    [Fact]
    public void The_music_volume_setting_acts_at_once_and_is_read_again_at_the_next_start()
    {
        using var game = Started();
        game.Do(() => SoundSettings.SetMusicVolume(0.4f));
        game.Runner.Step(2);
        Assert.Equal(0.4f, Device(game).Events.Last(e => e.Clip == GameSounds.BackgroundMusic).Volume, 3);

        // The second game shares the first one's data directory, which is how the stored volume
        // reaches it.
        using var again = new TestGame(dataDirectory: game.DataDirectory);
        again.RunToGameState();
        Assert.Equal(0.4f, again.Read(() => SoundModule.GlobalMusicVolume), 3);
    }

    [Fact]
    public void A_button_a_screen_binds_clicks_before_its_action_and_a_button_given_no_sound_stays_silent()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(20101));
        office.Click(office.Read(() => screen.View!.BtnUpgradeItem));
        office.Step(3);
        Assert.Single(Device(office.Game).PlaysOf(ButtonSoundEffect.ButtonClick));

        office.Open<SingleTipsUI>(() => UIModule.Open<SingleTipsUI>());
        office.Click(office.Read(() => UIModule.GetUI<SingleTipsUI>()!.View!.BtnOK));
        office.Step(3);
        // The count covers the whole game, so still finding one click means the OK button added
        // none.
        Assert.Single(Device(office.Game).PlaysOf(ButtonSoundEffect.ButtonClick));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void An_advert_silences_the_listener_and_its_end_restores_it_unless_the_player_muted(bool muted, float after)
    {
        using var game = Started();
        game.Do(() =>
        {
            OVSound2D.Mute = muted;
            // The advert is imitated by setting the volume to 0 by hand; the restore then gives 1
            // or, when muted, leaves 0.
            NativeAudio.Current!.SetVolume(0f);
        });
        Assert.Equal(0f, Device(game).MasterVolume);

        game.Do(() => NativeAudio.Current!.RestoreUnlessMuted());

        Assert.Equal(after, Device(game).MasterVolume);
    }

    private static TestGame Started()
    {
        var game = new TestGame();
        game.RunToGameState();
        return game;
    }

    private static HeadlessAudioDevice Device(TestGame game) => game.Runner.Host.RecordedAudio!;
}
