/*
 * Checks SoundModule through what the headless device recorded and through the module's own lists
 * of active and pooled audios. The constructor brings the game into its game state and runs five
 * frames, so the background music is already playing when a test begins. Audios sit in an active
 * list for their type and move to the pool when they finish or fade out, and the helpers at the
 * end read the active lists and the recorded volumes. Tests step the runner after a request before
 * they look at the device.
 */
using FirmFloor.Engine.Audio;
using FirmFloor.Game.Sound;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.Sound;

public sealed class SoundModuleTests : IDisposable
{
    private readonly TestGame _game = new();

    public SoundModuleTests()
    {
        _game.RunToGameState();
        _game.Runner.Step(5);
    }

    private HeadlessAudioDevice Device => _game.Runner.Host.RecordedAudio!;

    /// <summary>
    /// The expected volumes are 0.1, 0.2 and 0.15; the first is 0.5 times 0.4 times 0.5.
    /// </summary>
    [Theory]
    [InlineData(Audio.AudioType.Music, 0.5f, 0.4f, 0.5f)]
    [InlineData(Audio.AudioType.Sound, 0.8f, 0.5f, 0.5f)]
    [InlineData(Audio.AudioType.UISound, 1f, 0.25f, 0.6f)]
    public void The_heard_volume_is_the_audio_volume_times_its_category_and_the_global_volume(Audio.AudioType type, float global, float category, float volume)
    {
        _game.Do(() =>
        {
            SoundModule.GlobalVolume = global;
            // The other categories stay at 1, so the category value counts only if it is applied
            // to the matching type.
            SoundModule.GlobalMusicVolume = type == Audio.AudioType.Music ? category : 1f;
            SoundModule.GlobalSoundsVolume = type == Audio.AudioType.Sound ? category : 1f;
            SoundModule.GlobalUISoundsVolume = type == Audio.AudioType.UISound ? category : 1f;
            SoundModule.PlayAudio(type, "NewDay", volume, true, false, 0f, 0f, 0f, null);
        });
        _game.Runner.Step(3);

        Assert.Equal(volume * category * global, HeardVolume("NewDay"), 3);
    }

    [Fact]
    public void Music_fades_in_and_out_over_its_fade_lengths_on_the_clock_then_goes_to_the_pool()
    {
        _game.Do(() => SoundModule.PlayMusic("EveningMusic", 1f, true, false, 2f, 2f, 0f));
        _game.Runner.Step(2);
        _game.Runner.RunFor(TimeSpan.FromSeconds(1));
        // One second into a two-second fade gives about 0.5; the range leaves room for the extra
        // frames.
        Assert.InRange(HeardVolume("EveningMusic"), 0.45f, 0.55f);
        _game.Runner.RunFor(TimeSpan.FromSeconds(1.1));
        Assert.Equal(1f, HeardVolume("EveningMusic"), 3);

        // The 0 passed here does not cut the fade short: the two seconds given at the start still
        // apply, so the volume is near half after one second.
        _game.Do(() => SoundModule.StopAllAudioByType(Audio.AudioType.Music, 0f));
        _game.Runner.RunFor(TimeSpan.FromSeconds(1));
        Assert.InRange(HeardVolume("EveningMusic"), 0.45f, 0.55f);
        _game.Runner.RunFor(TimeSpan.FromSeconds(1.2));

        Assert.Contains(Device.Events, e => e.Clip == "EveningMusic" && e.Kind == AudioEventKind.Stop);
        Assert.Contains(_game.Read(() => SoundModule.PooledAudios), a => a.AudioName == "EveningMusic");
        Assert.DoesNotContain(_game.Read(() => MusicNames()), n => n == "EveningMusic");
    }

    [Fact]
    public void Minimising_pauses_every_audio_and_restoring_resumes_them_even_ones_paused_before()
    {
        // The music is paused before the game is minimised, to show that restoring resumes it too.
        _game.Do(() => SoundModule.GetAudioMapByType(Audio.AudioType.Music)!.GetList()[0].Data.Pause());
        _game.Do(() => SoundModule.PlaySound("NewDay", 1f, loop: true));
        _game.Runner.Step(3);

        _game.Runner.App.OnPause(true);
        Assert.All(_game.Read(AllActive), a => Assert.True(a.Paused));
        Assert.All(_game.Read(AllActive), a => Assert.True(a.AudioSource!.IsPaused));

        _game.Runner.App.OnPause(false);
        _game.Runner.Step(2);
        Assert.All(_game.Read(AllActive), a => Assert.True(a.IsPlaying && !a.Paused));
    }

    [Fact]
    public void A_finished_sound_is_pooled_and_played_again_at_its_first_volume()
    {
        _game.Do(() => SoundModule.PlaySound("MoneyHour", 0.3f));
        _game.Runner.RunFor(TimeSpan.FromSeconds(1));
        var pooled = Assert.Single(_game.Read(() => SoundModule.PooledAudios), a => a.AudioName == "MoneyHour");

        _game.Do(() => SoundModule.PlaySound("MoneyHour", 0.9f));
        _game.Runner.Step(2);

        var again = Assert.Single(_game.Read(() => SoundModule.GetAudioMapByType(Audio.AudioType.Sound)!.GetList()), i => i.Data.AudioName == "MoneyHour");
        Assert.Same(pooled, again.Data);
        // The reused audio keeps its 0.3, and the 0.9 of the second call has no effect.
        Assert.Equal(0.3f, HeardVolume("MoneyHour"), 3);
        Assert.Equal(2, Device.PlaysOf("MoneyHour").Count());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Ignoring_duplicate_sounds_starts_a_playing_name_only_once(bool ignore, int expected)
    {
        _game.Do(() =>
        {
            SoundModule.IgnoreDuplicateSounds = ignore;
            SoundModule.PlaySound("Payday");
        });
        _game.Runner.Step(2);
        // The first play is still sounding here, which is what makes the second a duplicate.
        _game.Do(() => SoundModule.PlaySound("Payday"));
        _game.Runner.Step(2);

        Assert.Equal(expected, Device.PlaysOf("Payday").Count());
    }

    [Fact]
    public void A_scene_load_drops_the_audios_that_do_not_persist_and_keeps_the_music()
    {
        _game.Do(() => SoundModule.PlaySound("NewDay", 1f, loop: true));
        _game.Runner.Step(3);

        _game.Do(() => AssetLayer.CurrentStage!.LoadScene([]));

        // The looping sound would not have ended by itself, so its absence comes from the scene
        // load.
        Assert.Equal([GameSounds.BackgroundMusic], _game.Read(MusicNames));
        Assert.Empty(_game.Read(() => SoundModule.GetAudioMapByType(Audio.AudioType.Sound)!.GetList()));
    }

    [Fact]
    public void The_headless_game_has_no_sound_device_runs_silent_and_says_so_once()
    {
        _game.Runner.RunFor(TimeSpan.FromSeconds(2));

        // Being unavailable does not stop the device from recording plays, which the other tests
        // depend on.
        Assert.False(Device.IsAvailable);
        Assert.Single(_game.Log.Split('\n'), line => line.Contains("No sound device found: the game runs silent", StringComparison.Ordinal));
        Assert.NotEmpty(Device.PlaysOf(GameSounds.BackgroundMusic));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both event kinds count, because a clip whose volume never changed has just its play event;
    /// with no event at all, Last throws.
    /// </summary>
    private float HeardVolume(string clip) => Device.Events.Last(e => e.Clip == clip && e.Kind is AudioEventKind.Volume or AudioEventKind.Play).Volume;

    private static List<string> MusicNames() => SoundModule.GetAudioMapByType(Audio.AudioType.Music)!.GetList().Select(i => i.Data.AudioName).ToList();

    private static List<Audio> AllActive() =>
        new[] { Audio.AudioType.Music, Audio.AudioType.Sound, Audio.AudioType.UISound }
            .SelectMany(t => SoundModule.GetAudioMapByType(t)!.GetList().Select(i => i.Data)).ToList();
}
