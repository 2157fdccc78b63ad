/*
 * Checks loaded condition and animation rows against each other and adds what is wrong to a shared
 * problem collector, without changing the tables or stopping at the first problem. Run is the
 * entry point and goes table by table. Health and mood rows are checked one at a time and yield
 * their bands, which Coverage then tests together for gaps up to the highest value a worker can
 * start with. Clip keys named by mood, figure and animation rows all go through Clips, which looks
 * them up in the animation table.
 */
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>Checks of the health, mood, use-building, skeleton-animation and animation tables.</summary>
internal sealed class ConditionChecks
{
    private const string Health = "HealthTemplate";
    private const string Mood = "MoodTemplate";
    private const string UseBuild = "UsebuildTemplate";
    private const string Spine = "SpineTemplate";
    private const string Animation = "AnimationTemplate";
    private const int FallbackClip = 1000;

    /// <summary>
    /// Columns in which an empty cell is a problem; the other clip columns may be empty. The names
    /// must match the SpineTemplate properties exactly, because an entry that matches none has no
    /// effect.
    /// </summary>
    private static readonly string[] _readSpineColumns =
    [
        "Animation_Walk_front", "Animation_Walk_theback", "Animation_Idle_front", "Animation_Idle_theback",
        "Animation_Clockin", "Animation_lazy", "Animation_Room1_Run1", "Animation_Room1_yoga",
        "Animation_Room1_Chinups01", "Animation_Room1_barbell01", "Animation_Room4_eat", "Animation_Room4_drink",
        "Animation_Room5_front", "Animation_Room5_theback", "Animation_Room5_speech",
    ];

    private readonly GameConfigs _configs;
    private readonly ContentProblems _problems;

    public ConditionChecks(GameConfigs configs, ContentProblems problems)
    {
        _configs = configs;
        _problems = problems;
    }

    public void Run()
    {
        // ToList runs the row checks here, once per row, and keeps the bands. Coverage goes over
        // them again for each value, which on a lazy query would repeat the reports.
        var healthBands = _configs.Health.Rows.Select(row => HealthRow(row)).ToList();
        Coverage(Health, healthBands, HighestStart(row => row.HealthRange));
        var moodBands = _configs.Mood.Rows.Select(row => MoodRow(row)).ToList();
        Coverage(Mood, moodBands, HighestStart(row => row.MoodRange));
        foreach (var row in _configs.UseBuild.Rows)
        {
            // A weight cell that did not read leaves an empty list, so it adds no unknown-building
            // reports here.
            foreach (var entry in row.BuildWeights.Entries)
            {
                if (_configs.Build.Find(entry.Key) == null)
                {
                    _problems.Report(UseBuild, row.Key, "BuildWeight", $"{entry.Key} is not in BuildTemplate");
                }
            }
        }

        foreach (var row in _configs.Spine.Rows)
        {
            SpineRow(row);
        }

        if (_configs.Animation.Find(FallbackClip) == null)
        {
            _problems.Add($"{Animation}: the fallback clip {FallbackClip} is missing");
        }

        foreach (var row in _configs.Animation.Rows)
        {
            AnimationRow(row);
        }
    }

    private (int Min, int Max)? HealthRow(HealthTemplate row)
    {
        _problems.Text(Health, row.Key, "Name", row.Name);
        _problems.Text(Health, row.Key, "TipsDes", row.TipsDes);
        if (row.Efficiency is < 0 or > 100)
        {
            // The loss is taken off the produce: a negative one would pay for poor health, one above 100 % makes produce negative.
            _problems.Report(Health, row.Key, "Efficiency", $"{row.Efficiency} is not an efficiency loss from 0 to 100 %");
        }

        if (row.SickPro > 100)
        {
            _problems.Report(Health, row.Key, "SickPro", $"{row.SickPro} is not a chance in percent");
        }

        // A row without a band gives null, which Coverage passes over, so its values show up as a
        // gap unless another band holds them.
        return row.Band is { } band ? (band.Min, band.Max) : null;
    }

    private (int Min, int Max)? MoodRow(MoodTemplate row)
    {
        _problems.Text(Mood, row.Key, "Name", row.Name);
        _problems.Text(Mood, row.Key, "TipsDes", row.TipsDes);
        if (row.NegativePro > 100 || row.IntervalTime < 0)
        {
            _problems.Report(Mood, row.Key, "NegativePro", "the chance must be a percentage and the interval not negative");
        }

        Clips(Mood, row.Key, "AnimationID", row.WorkClips);
        return row.Band is { } band ? (band.Min, band.Max) : null;
    }

    // Values only fall from their start (costs are limited at 0), so the bands must cover 0 up to the best start.
    private int HighestStart(Func<WorkerTemplate, IntRange?> column)
    {
        // Coverage is required up to at least 100, even with no worker rows or only low ranges.
        var highest = 100;
        foreach (var row in _configs.Worker.Rows)
        {
            if (column(row) is { } range)
            {
                // The top of a range counts as exclusive unless both ends are equal: 80 to 121
                // gives 120, while 120 to 120 gives 120. Workers whose range did not read are
                // skipped.
                highest = Math.Max(highest, range.Max > range.Min ? range.Max - 1 : range.Min);
            }
        }

        return highest;
    }

    /// <summary>
    /// Reports each unbroken run of uncovered values as one problem. Band ends are inclusive, and
    /// overlapping bands are accepted. With bands 0 to 40 and 61 to 100 and a highest value of 100,
    /// the gap opens at 41 and is reported at 61 as "41 to 60".
    /// </summary>
    private void Coverage(string table, List<(int Min, int Max)?> bands, int highest)
    {
        var gapStart = -1;
        // The loop goes one step past the highest value so that a gap reaching the end is still
        // closed: if the last band ends at 90 and the highest is 100, value 101 reports "91 to
        // 100".
        for (var value = 0; value <= highest + 1; value++)
        {
            var covered = value <= highest && bands.Any(band => band != null && band.Value.Min <= value && value <= band.Value.Max);
            if (!covered && value <= highest && gapStart < 0)
            {
                gapStart = value;
            }
            else if ((covered || value > highest) && gapStart >= 0)
            {
                _problems.Add($"{table} Interval: the values {gapStart} to {value - 1} lie in no band");
                gapStart = -1;
            }
        }
    }

    private void SpineRow(SpineTemplate row)
    {
        foreach (var column in SpineTemplate.ClipColumns)
        {
            // A column that did not read (null) was reported when the table loaded; an empty one is a fault only where the figures look.
            var clips = row.ClipsOf(column);
            if (clips is { Count: 0 } && _readSpineColumns.Contains(column))
            {
                _problems.Report(Spine, row.Key, column, "is empty");
            }

            // Null becomes an empty list here, so an unread column gets no second report.
            Clips(Spine, row.Key, column, clips ?? []);
        }
    }

    private void AnimationRow(AnimationTemplate row)
    {
        if (row.Name.Length == 0)
        {
            _problems.Report(Animation, row.Key, "Name", "no clip name");
        }

        // The time matters only for a clip that changes on; other rows may have zero or less.
        if (row.Change && row.Time <= 0)
        {
            _problems.Report(Animation, row.Key, "Time", "a clip that changes on needs a time in milliseconds");
        }

        Clips(Animation, row.Key, "Nextid", row.NextClips);
    }

    /// <summary>
    /// Reports each listed key that has no animation row, under the table and column that named it;
    /// an empty list passes.
    /// </summary>
    private void Clips(string table, int key, string column, IReadOnlyList<int> clips)
    {
        foreach (var clip in clips)
        {
            if (_configs.Animation.Find(clip) == null)
            {
                _problems.Report(table, key, column, $"clip {clip} is not in {Animation}");
            }
        }
    }
}
