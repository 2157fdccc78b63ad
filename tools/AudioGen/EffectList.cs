/*
 * Builds the game's short effects as named sample arrays, each put together from the Synth
 * instruments. All is a lazy iterator: an effect is rendered when the caller asks for it, in the
 * written order. Mix overlays parts from a common start and At delays one, while Chime, Ratchet
 * and Sparkles lay several notes or clicks into one buffer. The noisy effects draw from one shared
 * generator, so their order is part of the result.
 */
using static FirmFloor.Tools.AudioGen.Synth;

namespace FirmFloor.Tools.AudioGen;

/// <summary>Every short effect the game plays, by clip name. Each is well under a second.</summary>
internal static class EffectList
{
    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        // Created anew on each enumeration, so every pass yields the same samples. Adding, moving
        // or resizing a noisy effect shifts the sequence and changes the noisy ones after it.
        var noise = new NoiseSource(20261225);
        yield return ("ButtonClick", Mix(Tone(2200, 1500, 0.045, 0.0005, 0.012, (1, 1)), Noise(noise, 0.02, 0.0005, 0.004, 6000)));
        yield return ("button", Tone(950, 620, 0.07, 0.001, 0.02, (1, 1), (2, 0.15)));
        yield return ("start", Chime(0.55, 72, 76, 79));
        for (var i = 1; i <= 12; i++)
        {
            // Notes 65 to 76, a semitone higher per step, each gliding up from 90% of its pitch.
            var pitch = Note(64 + i);
            yield return ($"charging{i:00}", Tone(pitch * 0.9, pitch, 0.2, 0.005, 0.08, (1, 1), (3, 0.12)));
        }

        double[] falls = [820, 700, 590];
        for (var i = 1; i <= 3; i++)
        {
            yield return ($"fall{i:00}", Tone(falls[i - 1], falls[i - 1] * 0.25, 0.38, 0.004, 0.2, (1, 1), (2, 0.2)));
        }

        for (var i = 1; i <= 7; i++)
        {
            var root = 67 + (i * 2);
            yield return ($"bonus{i}", Chime(0.45, root, root + 4, root + 7));
        }

        // The length given to At has to cover delay plus note, or the tail is cut: 0.08 + 0.22 =
        // 0.30 s here.
        yield return ("charge", Mix(Bell(Note(83), 0.09, 0.05), At(0.08, Bell(Note(88), 0.22, 0.09), 0.3)));
        yield return ("coin", Mix(Bell(Note(84), 0.45, 0.14), Bell(Note(91), 0.45, 0.12)));
        yield return ("record", Mix(Tone(300, 1200, 0.3, 0.01, 0.5, (1, 0.6)), At(0.28, Bell(Note(88), 0.3, 0.12), 0.6)));
        yield return ("rains", Noise(noise, 0.8, 0.15, 0.35, 2500));
        yield return ("flower", Sparkles(noise, 0.6));
        yield return ("snow", Mix(Pad(Note(72), 0.6, 0.08), Pad(Note(76), 0.6, 0.08), Pad(Note(79), 0.6, 0.08)));
        yield return ("Hire", Mix(Piano(Note(67), 0.22, 0.1), Piano(Note(71), 0.22, 0.1), At(0.16, Mix(Piano(Note(74), 0.36, 0.15), Piano(Note(79), 0.36, 0.15)), 0.55)));
        yield return ("PartUpgrade", Mix(Ratchet(noise, 3, 0.05), At(0.16, Bell(Note(84), 0.28, 0.1), 0.45)));
        yield return ("LevelUp", Chime(0.75, 72, 76, 79, 84));
        yield return ("UnlockDone", Mix(Tone(110, 60, 0.25, 0.003, 0.08, (1, 1)), At(0.1, Chime(0.65, 60, 64, 67, 72), 0.8)));
        yield return ("CoffeeCollected", Mix(Tone(320, 900, 0.12, 0.005, 0.06, (1, 1)), At(0.13, Tone(420, 1100, 0.14, 0.005, 0.07, (1, 1)), 0.45)));
        yield return ("MoneyHour", Mix(Bell(Note(96), 0.3, 0.08), At(0.05, Bell(Note(100), 0.25, 0.07), 0.3)));
        yield return ("Payday", Mix(Ratchet(noise, 4, 0.035), At(0.15, Mix(Bell(Note(91), 0.6, 0.2), Bell(Note(96), 0.6, 0.18)), 0.8)));
        yield return ("NewDay", Mix(Pad(Note(67), 0.9, 0.1), At(0.05, Bell(Note(79), 0.5, 0.2), 0.9), At(0.35, Bell(Note(86), 0.5, 0.2), 0.9)));
    }

    // Bell notes one after another, each ringing on under the next.
    private static float[] Chime(double length, params int[] notes)
    {
        var result = new float[Samples(length)];
        // Starts are spread over the first 55% of the buffer so the last note can still ring:
        // three notes in 0.55 s start at about 0, 0.10 and 0.20 s.
        var step = (length * 0.55) / notes.Length;
        for (var i = 0; i < notes.Length; i++)
        {
            AddInto(result, Bell(Note(notes[i]), length - (i * step), 0.12), Samples(i * step), 0.8);
        }

        return result;
    }

    private static float[] Ratchet(NoiseSource noise, int clicks, double gap)
    {
        var result = new float[Samples((clicks * gap) + 0.03)];
        for (var i = 0; i < clicks; i++)
        {
            AddInto(result, Noise(noise, 0.025, 0.0005, 0.005, 4000), Samples(i * gap), 1);
        }

        return result;
    }

    private static float[] Sparkles(NoiseSource noise, double length)
    {
        var result = new float[Samples(length)];
        for (var i = 0; i < 7; i++)
        {
            // Ending the range 0.25 s early leaves room for the 0.22 s sine: with a length of 0.6
            // s the latest start is 0.35 s.
            var start = Math.Abs(noise.Next()) * (length - 0.25);
            AddInto(result, Sine(1800 + (Math.Abs(noise.Next()) * 1600), 0.22, 0.003, 0.06), Samples(start), 0.6);
        }

        return result;
    }
}
