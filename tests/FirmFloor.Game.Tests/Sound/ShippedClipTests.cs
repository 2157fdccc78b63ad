/*
 * Holds the shipped audio to fixed limits by decoding the QOA files themselves: effects must be
 * short, of similar loudness and listed in the resources manifest, and music must join its end to
 * its start smoothly. The effects are gathered from the game's own tables, so a clip added there
 * is tested without a change here.
 */
using FirmFloor.Engine.Audio;
using FirmFloor.Game.Assets.Bundles;
using FirmFloor.Game.Platform.Sound;
using FirmFloor.Game.Sound;

namespace FirmFloor.Game.Tests.Sound;

public sealed class ShippedClipTests
{
    private static string AudioFolder => Path.Combine(TestGame.ContentDirectory, "audio");

    /// <summary>
    /// A table row may name several clips separated by colons; each becomes its own case, and
    /// repeats are removed.
    /// </summary>
    public static TheoryData<string> Effects => new(
        new[] { ButtonSoundEffect.ButtonClick }
            .Concat(SoundTemplate.Dic().Values.SelectMany(row => row.Name.Split(':')))
            .Concat(GameSounds.MomentClips)
            .Distinct());

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_the_game_plays_ships_under_a_second_in_a_package_and_as_a_file(string clip)
    {
        var samples = Decode(clip, out var info);

        Assert.InRange(info.LengthSeconds, 0.02f, 0.999f);
        Assert.InRange(LoudestWindowDb(samples, info.SampleRate), -20.0, -13.0);
        Assert.Contains("assets/audio/" + clip.ToLowerInvariant(), ShippedManifest().assetBundleInfos.SelectMany(i => i.assets));
    }

    [Theory]
    [InlineData(GameSounds.BackgroundMusic)]
    [InlineData("EveningMusic")]
    public void The_music_loops_have_no_step_at_their_seam(string clip)
    {
        var samples = Decode(clip, out var info);
        var loudestStep = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));

        Assert.True(info.LengthSeconds > 5f);
        // In a loop the last sample is followed by the first, so that jump is compared with the
        // largest one between neighbours.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= loudestStep, "the seam jumps further than any step inside the loop");
    }

    private static short[] Decode(string clip, out AudioClipInfo info)
    {
        var samples = QoaFile.Decode(File.ReadAllBytes(Path.Combine(AudioFolder, clip + ".qoa")), out info);
        Assert.NotNull(samples);
        return samples;
    }

    private static ResourcesManifest ShippedManifest() =>
        ResourcesManifest.Parse(File.ReadAllText(Path.Combine(TestGame.ContentDirectory, ResourcesManifest.FileName)), out _)!;

    private static double LoudestWindowDb(short[] samples, int rate)
    {
        // A window is a twentieth of a second, moved on by a hundredth; at 48000 samples per
        // second that is 2400 and 480. Clips shorter than a window are measured whole.
        var window = Math.Min(rate / 20, samples.Length);
        var loudest = 0.0;
        for (var start = 0; start + window <= samples.Length; start += rate / 100)
        {
            var sum = 0.0;
            for (var i = start; i < start + window; i++)
            {
                var s = samples[i] / 32768.0;
                sum += s * s;
            }

            loudest = Math.Max(loudest, sum / window);
        }

        // The loudest mean square becomes decibels relative to full scale: 0.01 gives -20, while
        // pure silence gives minus infinity and fails the range.
        return 10 * Math.Log10(loudest);
    }
}
