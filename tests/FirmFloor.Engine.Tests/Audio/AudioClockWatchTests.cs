/*
 * Checks when the audio clock watch gives up on a device that swallows audio much faster than real
 * time, and when it must let the device play on. Play simulates the device: at each game frame it
 * works out how many sample frames were taken and passes that to Observe, stopping at the first
 * true. The tests differ in speed, period, frame length and opening burst. No real time passes,
 * since the watch learns of time through the frameSeconds argument.
 */
using FirmFloor.Engine.Audio;

namespace FirmFloor.Engine.Tests.Audio;

public sealed class AudioClockWatchTests
{
    private const int Rate = 22050;

    // A device that takes whole periods of `periodFrames` at `speed` times real time, looked at once per game frame
    // of `frameSeconds`; true and the second it happened when the watch stops it within `seconds`.
    private static (bool Stopped, double At) Play(AudioClockWatch watch, double speed, int periodFrames, double frameSeconds, double seconds, double burstSeconds = 0)
    {
        // A burst is audio owed before the first look, so the first Observe reports it in one
        // lump: 5 s at 22050 Hz is 110250 frames, less what does not fill a period.
        double owed = burstSeconds * Rate;
        for (var t = 0.0; t < seconds; t += frameSeconds)
        {
            owed += speed * Rate * frameSeconds;
            // The cast drops the fraction, so whole periods are reported and the rest stays owed.
            // With a period of 22050 at 60 looks a second, 367.5 frames accrue per look, and about
            // 59 looks in a row report 0 before one reports 22050.
            var taken = (long)(owed / periodFrames) * periodFrames;
            owed -= taken;
            if (watch.Observe(taken, frameSeconds))
            {
                return (true, t + frameSeconds);
            }
        }

        return (false, seconds);
    }

    /// <summary>
    /// The large periods and long frames make single looks very uneven, while the average stays
    /// near the speed. 2.5 times real time must still pass; the next theory starts at 3.5.
    /// </summary>
    [Theory]
    [InlineData(1.0, 220, 1 / 60.0)]
    [InlineData(1.0, 4096, 1 / 60.0)]
    [InlineData(1.0, 22050, 1 / 60.0)]
    [InlineData(1.0, 441, 1 / 8.0)]
    [InlineData(1.0, 441, 0.5)]
    [InlineData(1.03, 441, 1 / 60.0)]
    [InlineData(2.5, 441, 1 / 60.0)]
    public void Device_playing_near_real_time_keeps_its_sound(double speed, int periodFrames, double frameSeconds)
    {
        var watch = new AudioClockWatch(Rate);

        var (stopped, _) = Play(watch, speed, periodFrames, frameSeconds, seconds: 120);

        Assert.False(stopped);
        Assert.False(watch.KeepsNoTime);
    }

    [Theory]
    [InlineData(3.5, 441, 1 / 60.0)]
    [InlineData(22, 4096, 1 / 60.0)]
    [InlineData(2600, 220, 1 / 60.0)]
    [InlineData(50, 220, 1 / 5.0)]
    public void Device_taking_audio_far_faster_than_real_time_is_stopped_after_two_stretches(double speed, int periodFrames, double frameSeconds)
    {
        var watch = new AudioClockWatch(Rate);

        var (stopped, at) = Play(watch, speed, periodFrames, frameSeconds, seconds: 30);

        Assert.True(stopped);
        Assert.True(watch.KeepsNoTime);
        // The lower bound proves that one fast stretch is not enough. The extra 0.5 s allows for
        // looks that do not fall on the end of a stretch; the coarsest here are 0.2 s apart.
        Assert.InRange(at, AudioClockWatch.StretchSeconds * AudioClockWatch.FastStretches, (AudioClockWatch.StretchSeconds * AudioClockWatch.FastStretches) + 0.5);
        Assert.InRange(watch.AudioSeconds / watch.ElapsedSeconds, speed * 0.95, speed * 1.05);
        // It tells once; later looks change nothing.
        Assert.False(watch.Observe(Rate * 100, 1.0));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(5)]
    [InlineData(30)]
    public void Burst_of_buffer_filling_at_the_start_does_not_stop_a_device_that_then_plays_in_real_time(double burstSeconds)
    {
        var watch = new AudioClockWatch(Rate);

        var (stopped, _) = Play(watch, speed: 1, periodFrames: 441, frameSeconds: 1 / 60.0, seconds: 60, burstSeconds);

        Assert.False(stopped);
    }

    [Fact]
    public void Every_restart_of_the_stream_may_fill_the_buffer_again_without_stopping_the_device()
    {
        var watch = new AudioClockWatch(Rate);

        // The music starts over every 3 s, and each start takes 10 s of audio at once.
        for (var start = 0; start < 20; start++)
        {
            // Without this call the bursts would add up: 20 rounds take 260 s of audio in 60 s,
            // about 4.3 times real time, which is above the 3.5 that stops a device.
            watch.Restart();
            var (stopped, _) = Play(watch, speed: 1, periodFrames: 441, frameSeconds: 1 / 60.0, seconds: 3, burstSeconds: 10);
            Assert.False(stopped);
        }
    }
}
