/*
 * Renders the day and evening tunes as 12-second loops of four bars with four beats each. Both
 * methods size a buffer from the beat constants, then add chords, bass and melody note by note
 * through AddWrapped, which only sums, so no layer has to come first. The tables are sized to the
 * loop: one bar entry per four beats, and melody steps adding up to 16 beats.
 */
using static FirmFloor.Tools.AudioGen.Synth;

namespace FirmFloor.Tools.AudioGen;

/// <summary>
/// The two background loops. Every note is added into a circular buffer, so a tail that runs past the end sounds at
/// the start: played over and over, the loop has no seam.
/// </summary>
internal static class MusicLoops
{
    private const double Beat = 0.75;
    /// <summary>
    /// _dayBars is indexed by beat / 4, so a larger count needs more bars there.
    /// </summary>
    private const int Beats = 16;

    // Root note and chord of each bar.
    private static readonly (int Root, int[] Chord)[] _dayBars = [(48, [60, 64, 67]), (45, [57, 60, 64]), (41, [57, 60, 65]), (43, [59, 62, 67])];
    private static readonly (int Root, int[] Chord)[] _eveningBars = [(45, [57, 60, 64]), (41, [57, 60, 65]), (48, [55, 60, 64]), (43, [55, 59, 62])];

    // Melody of the day tune: a note (0 = rest) per eighth.
    private static readonly int[] _dayMelody =
    [
        76, 0, 79, 76, 74, 0, 72, 0, 76, 0, 72, 69, 72, 0, 0, 0,
        77, 0, 76, 72, 69, 0, 72, 0, 74, 0, 79, 0, 74, 72, 0, 0,
    ];

    /// <summary>
    /// One entry per beat, half the pace of the day melody, so 16 entries fill the loop.
    /// </summary>
    private static readonly int[] _eveningMelody = [76, 0, 0, 72, 0, 0, 74, 0, 0, 0, 0, 0, 69, 0, 72, 0];

    public static float[] Day()
    {
        var loop = new float[Samples(Beat * Beats)];
        var noise = new NoiseSource(8301);
        for (var beat = 0; beat < Beats; beat++)
        {
            var (root, chord) = _dayBars[beat / 4];
            var at = Samples(beat * Beat);
            foreach (var note in chord)
            {
                AddWrapped(loop, Piano(Note(note), 1.6, 0.55), at, 0.16);
            }

            if (beat % 2 == 0)
            {
                // At 1.4 s each bass note ends before the next one starts, 1.5 s later.
                AddWrapped(loop, Tone(Note(root), Note(root), 1.4, 0.01, 0.5, (1, 1), (2, 0.3)), at, 0.45);
            }

            AddWrapped(loop, Noise(noise, 0.08, 0.002, 0.02, 7000), at + Samples(Beat / 2), 0.12);
        }

        for (var eighth = 0; eighth < _dayMelody.Length; eighth++)
        {
            if (_dayMelody[eighth] > 0)
            {
                AddWrapped(loop, Bell(Note(_dayMelody[eighth]), 0.9, 0.25), Samples(eighth * Beat / 2), 0.22);
            }
        }

        return loop;
    }

    public static float[] Evening()
    {
        var loop = new float[Samples(Beat * Beats)];
        for (var bar = 0; bar < 4; bar++)
        {
            var (root, chord) = _eveningBars[bar];
            var at = Samples(bar * 4 * Beat);
            foreach (var note in chord)
            {
                // A pad lasts 4.2 s in a 3 s bar and its release takes the last 1.2 s, so each
                // chord fades out while the next one swells.
                AddWrapped(loop, Pad(Note(note), 4.2, 0.9), at, 0.16);
            }

            AddWrapped(loop, Tone(Note(root), Note(root), 3.6, 0.05, 1.6, (1, 1), (2, 0.2)), at, 0.4);
        }

        for (var quarter = 0; quarter < _eveningMelody.Length; quarter++)
        {
            if (_eveningMelody[quarter] > 0)
            {
                AddWrapped(loop, Bell(Note(_eveningMelody[quarter]), 1.8, 0.5), Samples(quarter * Beat), 0.18);
            }
        }

        return loop;
    }
}
