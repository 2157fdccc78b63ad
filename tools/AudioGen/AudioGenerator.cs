/*
 * Builds the game's music and sound effects from code and stores them both as loose files and
 * inside two packages. Run encodes and checks the clips first, collecting complaints in one shared
 * list, and writes only when that list is empty, so a bad clip leaves the content folder as it
 * was. The packages are written before the manifest, which records their checksums and sizes. Run
 * returns 0 on success, 2 when the content folder is missing, and 1 when a clip fails its checks
 * or the manifest cannot be saved.
 */
using System.Globalization;
using FirmFloor.Engine.Assets.Packages;
using FirmFloor.Engine.Audio;
using FirmFloor.Game.Assets.Bundles;

namespace FirmFloor.Tools.AudioGen;

/// <summary>
/// Synthesises every clip, checks it (length, level, the loops' seam, a clean decode), and writes content/audio/*.qoa,
/// the two sound packages under content/AssetBundle/firmfloor/ and content/ResourcesManifest.cfg.
/// </summary>
internal static class AudioGenerator
{
    public const string GameFolder = "firmfloor";
    public const string AssetPrefix = "assets/audio/";

    private const double EffectTargetDb = -16;
    private const double MusicTargetDb = -20;
    private const double PeakLimitDb = -0.5;

    public static int Run(string[] args)
    {
        var content = args.Length > 0 ? args[0] : "content";
        if (!Directory.Exists(content))
        {
            Console.Error.WriteLine($"no content folder at {content}");
            return 2;
        }

        var problems = new List<string>();
        var music = new List<(string, byte[])>
        {
            Encode("BackgroundMusic", MusicLoops.Day(), isLoop: true, problems),
            Encode("EveningMusic", MusicLoops.Evening(), isLoop: true, problems),
        };
        // ToList makes the encoding happen here; a lazy query would run Encode only after the
        // problem check below.
        var effects = EffectList.All().Select(e => Encode(e.Name, e.Samples, isLoop: false, problems)).ToList();
        if (problems.Count > 0)
        {
            problems.ForEach(p => Console.Error.WriteLine(p));
            return 1;
        }

        var audioFolder = Path.Combine(content, "audio");
        Directory.CreateDirectory(audioFolder);
        foreach (var (name, data) in music.Concat(effects))
        {
            File.WriteAllBytes(Path.Combine(audioFolder, name + ".qoa"), data);
        }

        var manifest = new ResourcesManifest
        {
            version = "1",
            assetBundleLocateBasePath = "assets/",
            assetBundleInfos =
            [
                WritePackage(content, "sound_effects", effects),
                WritePackage(content, "sound_music", music),
            ],
        };
        if (!manifest.SaveJson(Path.Combine(content, ResourcesManifest.FileName)))
        {
            Console.Error.WriteLine("the manifest could not be written");
            return 1;
        }

        var total = Directory.GetFiles(audioFolder).Sum(f => new FileInfo(f).Length)
            + manifest.assetBundleInfos.Sum(i => i.size);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{music.Count + effects.Count} clips, {total / 1024} KB in all"));
        return 0;
    }

    private static (string Name, byte[] Data) Encode(string name, float[] samples, bool isLoop, List<string> problems)
    {
        // Loops are levelled by RMS and effects by their momentary maximum, and the check further
        // down measures the same way. The new level has to land in samples itself, since ToPcm
        // reads that array next.
        if (isLoop)
        {
            Loudness.Normalize(samples, s => Loudness.RmsDb(s), MusicTargetDb, PeakLimitDb);
        }
        else
        {
            Loudness.Normalize(samples, s => Loudness.MomentaryMaxDb(s), EffectTargetDb, PeakLimitDb);
        }

        var data = QoaEncoder.Encode(Loudness.ToPcm(samples), Synth.SampleRate);
        // The encoded bytes are decoded again so that the checks judge the clip with its coding
        // loss included.
        var decoded = QoaFile.Decode(data, out var info);
        if (decoded == null || decoded.Length != samples.Length)
        {
            // The later checks need the decoded samples, so this failure returns at once, while
            // the others can add up for one clip.
            problems.Add($"{name}: the encoded file does not decode to its {samples.Length} samples");
            return (name, data);
        }

        var heard = Loudness.FromPcm(decoded);
        var level = isLoop ? Loudness.RmsDb(heard) : Loudness.MomentaryMaxDb(heard);
        var target = isLoop ? MusicTargetDb : EffectTargetDb;
        if (!isLoop && info.LengthSeconds >= 1f)
        {
            problems.Add($"{name}: {info.LengthSeconds:0.00} s is not under a second");
        }

        // Effects pass between -19 and -13 dB, music between -23 and -17 dB.
        if (Math.Abs(level - target) > 3)
        {
            problems.Add($"{name}: level {level:0.0} dB is more than 3 dB from {target} dB");
        }

        // The var pattern only names the two results; the comparison decides. With a largest inner
        // step of 0.02, a seam step of up to 0.08 passes.
        if (isLoop && SeamJump(heard) is var (jump, typical) && jump > typical * 4)
        {
            problems.Add($"{name}: the loop clicks at its seam (step {jump:0.0000} against a usual {typical:0.0000})");
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-16} {info.LengthSeconds,6:0.000} s {level,6:0.0} dB {data.Length / 1024.0,6:0.0} KB"));
        return (name, data);
    }

    // The step from the last sample to the first against the loudest step anywhere else in the loop.
    private static (double Jump, double Typical) SeamJump(float[] loop)
    {
        // A loop of n samples has n - 1 inner steps, so at least two samples are needed: Max
        // throws on an empty array.
        var steps = new double[loop.Length - 1];
        for (var i = 1; i < loop.Length; i++)
        {
            steps[i - 1] = Math.Abs(loop[i] - loop[i - 1]);
        }

        return (Math.Abs(loop[0] - loop[^1]), steps.Max());
    }

    private static AssetBundleInfo WritePackage(string content, string name, List<(string Name, byte[] Data)> clips)
    {
        // Asset names are lowercased, so BackgroundMusic becomes assets/audio/backgroundmusic,
        // while its loose file keeps the capitals.
        var entries = clips.Select(c => (AssetPrefix + c.Name.ToLowerInvariant(), c.Data)).ToList();
        var bytes = ContentPackageWriter.Write(entries);
        var folder = Path.Combine(content, "AssetBundle", GameFolder);
        Directory.CreateDirectory(folder);
        // The crc and size below are taken from this same array, so they describe the file as
        // written.
        File.WriteAllBytes(Path.Combine(folder, name + ".ffpk"), bytes);
        return new AssetBundleInfo
        {
            assetBundleName = name,
            fileName = name + ".ffpk",
            assets = entries.Select(e => e.Item1).ToList(),
            crc = Crc32.Compute(bytes),
            size = bytes.Length,
        };
    }
}
