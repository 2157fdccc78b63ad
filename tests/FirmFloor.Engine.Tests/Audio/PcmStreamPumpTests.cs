/*
 * Checks that the stream pump gives a device the same unbroken audio whatever number of frames it
 * asks for at once. A test calls Restart to start a pass, then Pull takes several device periods
 * and joins them for comparison with the numbered clip. TakeFramesPulled hands over the count
 * gathered since it was last read.
 */
using FirmFloor.Engine.Audio;

namespace FirmFloor.Engine.Tests.Audio;

public sealed class PcmStreamPumpTests
{
    // Stereo frames f = 1 … n as (f, -f), so a gap, a repeat or a wrong seam shows.
    private static short[] Clip(int frames) =>
        [.. Enumerable.Range(1, frames).SelectMany(f => new[] { (short)f, (short)-f })];

    private static short[] Pull(PcmStreamPump pump, int periodFrames, int pulls)
    {
        var heard = new List<short>();
        var period = new short[periodFrames * pump.Channels];
        for (var i = 0; i < pulls; i++)
        {
            pump.Pull(period);
            heard.AddRange(period);
        }

        return [.. heard];
    }

    /// <summary>
    /// The periods range from far below the clip's 7000 frames to nearly three times as long. Six
    /// pulls of 220 stay inside the first pass; six of 4096 make 24576 frames and cross three
    /// seams.
    /// </summary>
    [Theory]
    [InlineData(220)]
    [InlineData(4096)]
    [InlineData(4800)]
    [InlineData(9600)]
    [InlineData(20000)]
    public void Looping_clip_plays_without_gaps_whatever_the_device_period(int periodFrames)
    {
        var clip = Clip(7000);
        var pump = new PcmStreamPump(clip, channels: 2);
        pump.Restart(loop: true);

        var heard = Pull(pump, periodFrames, pulls: 6);

        var expected = Enumerable.Repeat(clip, (heard.Length / clip.Length) + 1).SelectMany(c => c).Take(heard.Length);
        Assert.Equal(expected, heard);
        Assert.Equal(6L * periodFrames, pump.TakeFramesPulled());
        // Reading the count resets it, so a second read with no pull in between gives 0.
        Assert.Equal(0L, pump.TakeFramesPulled());
        Assert.False(pump.HasEnded);
    }

    [Theory]
    [InlineData(220)]
    [InlineData(9600)]
    public void Clip_whose_loop_is_turned_off_plays_out_its_pass_then_ends(int periodFrames)
    {
        var clip = Clip(5000);
        var pump = new PcmStreamPump(clip, channels: 2);
        pump.Restart(loop: true);
        Pull(pump, periodFrames, pulls: 2);
        // The frame within the current pass: 440 for a period of 220, and 19200 % 5000 = 4200 for
        // 9600.
        var position = (2 * periodFrames) % 5000;

        pump.SetLoop(false);
        // The division rounds down, so the extra pulls cover the last partial period and then
        // leave silence behind it. For 220 that is 4560 / 220 = 20, plus 3.
        var pulls = ((5000 - position) / periodFrames) + 3;
        var heard = Pull(pump, periodFrames, pulls);

        Assert.Equal(clip[(position * 2)..], heard[..((5000 - position) * 2)]);
        Assert.All(heard[((5000 - position) * 2)..], s => Assert.Equal(0, s));
        Assert.True(pump.HasEnded);

        pump.Restart(loop: false);
        Assert.False(pump.HasEnded);
        // Restart also clears the count left by the pulls above.
        Assert.Equal(0L, pump.TakeFramesPulled());
        // A 9600-frame period is longer than the clip, so only its first 5000 frames are compared.
        Assert.Equal(clip[..(Math.Min(periodFrames, 5000) * 2)], Pull(pump, periodFrames, pulls: 1)[..(Math.Min(periodFrames, 5000) * 2)]);
    }
}
