/*
 * Run works in three steps, each needing the one before: the skeleton file must exist, it must
 * load, and only then are the clip names of the animation table looked up in it. A failure in the
 * first two steps is recorded as a single problem and ends the run.
 */
using FirmFloor.Engine.Animation;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>Checks that the figures' skeleton file reads and holds every clip the animation table names.</summary>
internal sealed class SkeletonChecks
{
    private const string FigureRigFile = "skeletons/figure.json";

    private readonly GameConfigs _configs;
    private readonly ContentProblems _problems;
    private readonly string _contentDirectory;

    public SkeletonChecks(GameConfigs configs, ContentProblems problems, string contentDirectory)
    {
        _configs = configs;
        _problems = problems;
        _contentDirectory = contentDirectory;
    }

    public void Run()
    {
        var path = Path.Combine(_contentDirectory, FigureRigFile);
        if (!File.Exists(path))
        {
            _problems.Add($"{FigureRigFile}: the figures' skeleton file is missing");
            return;
        }

        SkeletonData rig;
        // Only a format error becomes a problem; any other exception from loading leaves Run.
        try
        {
            rig = SkeletonLoader.LoadFile(path);
        }
        catch (SkeletonFormatException exception)
        {
            _problems.Add($"{FigureRigFile}: {exception.Message}");
            return;
        }

        // Rows with an empty name ask for no clip and are passed over.
        foreach (var row in _configs.Animation.Rows.Where(row => row.Name.Length > 0 && rig.FindClip(row.Name) == null))
        {
            _problems.Report("AnimationTemplate", row.Key, "Name", $"clip \"{row.Name}\" is not in {FigureRigFile}");
        }
    }
}
