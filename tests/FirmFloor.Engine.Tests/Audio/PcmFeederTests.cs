/*
 * Checks how the PCM feeder cuts a clip into fixed-size buffers: where a loop wraps, how silence
 * follows the end, and when HasEnded turns true. Clip makes numbered stereo frames, Fills pulls
 * buffers and joins them, and the tests compare the result sample by sample. Buffer sizes are
 * given in frames but array indexes count samples, so with two channels frame n starts at index 2
 * * (n - 1).
 */
using FirmFloor.Engine.Audio;

namespace FirmFloor.Engine.Tests.Audio;

public sealed class PcmFeederTests
{
    // Stereo frames f = 1 … 10 as (f, -f): a wrong seam, a dropped or repeated frame or swapped channels all show.
    private static short[] Clip(int frames) =>
        [.. Enumerable.Range(1, frames).SelectMany(f => new[] { (short)f, (short)-f })];

    private static short[] Fills(PcmFeeder feeder, int bufferFrames, int fills)
    {
        var heard = new List<short>();
        // The same array is filled again each time. AddRange copies it before the next Fill, and
        // any sample that Fill left untouched would show up as a repeat.
        var buffer = new short[bufferFrames * feeder.Channels];
        for (var i = 0; i < fills; i++)
        {
            feeder.Fill(buffer);
            heard.AddRange(buffer);
        }

        return [.. heard];
    }

    /// <summary>
    /// With 4-frame buffers the third holds frames 9, 10, 1, 2, so the seam falls inside it. With 5
    /// or 10 it falls on a buffer's edge, and with 25 one buffer holds two seams.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(25)]
    public void Looping_clip_starts_over_in_the_buffer_that_holds_its_last_frame(int bufferFrames)
    {
        var clip = Clip(10);
        var feeder = new PcmFeeder(clip, channels: 2) { Loop = true };

        var heard = Fills(feeder, bufferFrames, fills: 7);

        var expected = Enumerable.Repeat(clip, (heard.Length / clip.Length) + 1).SelectMany(c => c).Take(heard.Length);
        Assert.Equal(expected, heard);
        Assert.False(feeder.HasEnded);
    }

    [Fact]
    public void Clip_played_once_is_followed_by_silence_and_ends_when_its_last_buffer_has_played()
    {
        var clip = Clip(6);
        var feeder = new PcmFeeder(clip, channels: 2);
        var buffer = new short[4 * 2];

        feeder.Fill(buffer);
        Assert.Equal(clip[..8], buffer);
        feeder.Fill(buffer);
        // The second buffer holds frames 5 and 6, four samples, and is padded with two silent
        // frames.
        Assert.Equal([.. clip[8..], 0, 0, 0, 0], buffer);

        // The first buffer has played; the second, still queued, holds the clip's end.
        feeder.Fill(buffer);
        Assert.All(buffer, s => Assert.Equal(0, s));
        Assert.False(feeder.HasEnded);

        // The second has played: nothing queued holds the clip any more.
        feeder.Fill(buffer);
        Assert.True(feeder.HasEnded);
    }

    [Fact]
    public void Turning_the_loop_off_finishes_the_current_pass_and_rewind_starts_again()
    {
        var clip = Clip(10);
        var feeder = new PcmFeeder(clip, channels: 2) { Loop = true };
        var heard = Fills(feeder, bufferFrames: 4, fills: 4);
        // Four fills of 4 frames make 16, which is one pass of 10 and 6 frames of the next.
        Assert.Equal(6, feeder.Position);

        feeder.Loop = false;
        heard = Fills(feeder, bufferFrames: 4, fills: 2);
        // Frames 7 to 10 fill the first buffer exactly. They start at sample 6 * 2 = 12, and the
        // second buffer is silence.
        Assert.Equal([.. clip[12..], .. new short[4]], heard[..12]);
        Assert.All(heard[12..], s => Assert.Equal(0, s));

        feeder.Rewind();
        Assert.Equal(clip[..8], Fills(feeder, bufferFrames: 4, fills: 1));
        Assert.False(feeder.HasEnded);
    }

    [Fact]
    public void Empty_looping_clip_fills_silence_instead_of_spinning()
    {
        // An empty clip has no frame to wrap to, so Fill must return with silence and the feeder
        // must count as ended although Loop is on.
        var feeder = new PcmFeeder([], channels: 1) { Loop = true };

        var heard = Fills(feeder, bufferFrames: 8, fills: 3);

        Assert.All(heard, s => Assert.Equal(0, s));
        Assert.True(feeder.HasEnded);
    }

    [Fact]
    public void Buffer_that_splits_a_frame_is_refused()
    {
        var feeder = new PcmFeeder(Clip(4), channels: 2);

        // Five samples are two and a half stereo frames.
        Assert.Throws<ArgumentException>(() => feeder.Fill(new short[5]));
    }
}
