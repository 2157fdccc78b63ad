/*
 * Checks that sources and clips handed out by the fallback device stay usable after FallBack moves
 * them from the speaker to a silent device. Both inner devices are headless, record their events
 * and share one manual clock, so a test moves time with Wait and then reads what each device was
 * told. Each test sets up sources through the outer device, calls FallBack, and compares the state
 * seen by the caller with the events on the inner devices. Clips are built in memory by Wav, so no
 * sound files are needed.
 */
using System.Buffers.Binary;
using FirmFloor.Engine.Audio;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Audio;

public sealed class FallbackAudioDeviceTests
{
    /// <summary>
    /// One clock drives both inner devices, so a single Wait moves playback on whichever of them
    /// holds the sound.
    /// </summary>
    private readonly ManualClock _clock = new();
    private readonly HeadlessAudioDevice _speaker;
    private readonly HeadlessAudioDevice _silent;
    private readonly FallbackAudioDevice _device;

    public FallbackAudioDeviceTests()
    {
        // Headless devices that record stand in for the sound card and for the silent device it falls back to.
        _speaker = new HeadlessAudioDevice(_clock);
        _silent = new HeadlessAudioDevice(_clock);
        _device = new FallbackAudioDevice(_speaker);
    }

    // A mono 16-bit PCM WAV of the given length at 8 kHz.
    private static byte[] Wav(double seconds)
    {
        // Whole samples are counted first and then doubled, so the byte count stays even for
        // 16-bit samples: 1 s gives 8000 samples and 16000 bytes.
        var dataBytes = (int)(seconds * 8000) * 2;
        var wav = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out the first 8 bytes of the file: 44 header bytes minus 8 is 36,
        // plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), 8000);
        // Bytes per second follow from the rate, channel count and sample size: 8000 * 1 * 2 =
        // 16000. Change these header fields together with the length computed above.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), 16000);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), dataBytes);
        return wav;
    }

    private IAudioClip Load(string name, double seconds) => _device.LoadClip(name, Wav(seconds), out _)!;

    private void Wait(double seconds) => _clock.Advance(TimeSpan.FromSeconds(seconds));

    [Fact]
    public void Music_playing_when_the_device_falls_back_plays_on_silently_with_its_settings()
    {
        _device.MasterVolume = 0.5f;
        var music = _device.CreateSource();
        music.Clip = Load("Theme", seconds: 4);
        music.Loop = true;
        music.Volume = 0.6f;
        music.Pitch = 1.25f;
        music.Pan = -0.5f;
        music.Play();
        // Three seconds into a four-second clip, the fall back happens in the middle of a pass.
        Wait(3);

        _device.FallBack(_silent);

        Assert.True(_device.HasFallenBack);
        Assert.Equal(AudioEventKind.Stop, _speaker.Events[^1].Kind);
        var played = Assert.Single(_silent.PlaysOf("Theme"));
        // The inner device gets the product of master and source volume, 0.5 * 0.6 = 0.3, while
        // the properties checked below still return the separate values.
        Assert.Equal(0.3f, played.Volume, 3);
        Assert.Equal(0.5f, _device.MasterVolume);
        Assert.Equal((0.6f, 1.25f, -0.5f, true), (music.Volume, music.Pitch, music.Pan, music.Loop));
        // A minute is many times the clip's 4 s, so the music can still be playing only if the
        // loop setting was carried over.
        Wait(60);
        Assert.True(music.IsPlaying);

        music.Mute = true;
        // Muting after the fall back must reach the silent device, where it shows as an event with
        // volume 0.
        Assert.Equal(0f, _silent.Events[^1].Volume);
        music.Stop();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Paused_and_stopped_sources_stay_so_and_a_sound_played_once_ends_on_the_silent_clock()
    {
        var clip = Load("Chime", seconds: 2);
        var paused = _device.CreateSource();
        paused.Clip = clip;
        paused.Play();
        // The clock has not moved since Play, so this source is paused with its whole 2 s still to
        // come.
        paused.Pause();
        var stopped = _device.CreateSource();
        stopped.Clip = clip;
        var effect = _device.CreateSource();
        effect.Clip = clip;
        effect.Play();

        _device.FallBack(_silent);

        Assert.True(paused.IsPaused);
        Assert.False(paused.IsPlaying);
        Assert.False(stopped.IsPlaying);
        Assert.True(effect.IsPlaying);
        // 2.5 s outlasts the 2 s clip, which ends the effect. The paused source must not use up
        // its time meanwhile, or UnPause would find nothing left to play.
        Wait(2.5);
        Assert.False(effect.IsPlaying);
        paused.UnPause();
        Assert.True(paused.IsPlaying);
        Wait(2.5);
        Assert.False(paused.IsPlaying);
    }

    [Fact]
    public void After_the_fall_back_new_clips_and_sources_come_from_the_silent_device()
    {
        var kept = Load("Kept", seconds: 1);
        var freed = Load("Freed", seconds: 1);
        // Disposed before the fall back, so that the move to the silent device can be seen not to
        // load it again.
        freed.Dispose();

        _device.FallBack(_silent);
        var later = Load("Later", seconds: 1);
        var source = _device.CreateSource();
        source.PlayOneShot(kept, 0.8f);
        source.Clip = later;
        source.Play();

        Assert.False(_device.IsAvailable);
        Assert.True(kept.IsLoaded);
        Assert.False(freed.IsLoaded);
        // The clip loaded before the fall back and the one loaded after it both play on the silent
        // device, in call order.
        Assert.Equal(["Kept", "Later"], _silent.Events.Select(e => e.Clip));
        Assert.Equal([AudioEventKind.OneShot, AudioEventKind.Play], _silent.Events.Select(e => e.Kind));
        // The test's one source was created after the fall back, so the speaker must have none.
        Assert.Empty(_speaker.Sources);
    }

    [Fact]
    public void Falling_back_twice_keeps_the_first_silent_device()
    {
        var source = _device.CreateSource();
        source.Clip = Load("Theme", seconds: 1);
        source.Loop = true;
        source.Play();
        _device.FallBack(_silent);

        // A second device on the same clock: if the looping source were moved again, a play event
        // would show up here.
        var other = new HeadlessAudioDevice(_clock);
        _device.FallBack(other);

        Assert.Empty(other.Events);
        Assert.True(source.IsPlaying);
    }
}
