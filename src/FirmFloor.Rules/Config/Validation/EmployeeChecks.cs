/*
 * Validates the tables behind hiring and staff by resolving each id against the table it points to
 * and testing figures against the limits the game draws from. Run walks the worker, form and skill
 * rows as they stand, but looks up pools, names and levels by fixed keys, because there a missing
 * row is itself a problem. Findings go to the shared ContentProblems and no method stops the next,
 * so one row can give several lines. The tables must be loaded before Run.
 */
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>Checks of the worker, recruitment, form, name, skill and level tables.</summary>
internal sealed class EmployeeChecks
{
    private const string Worker = "WorkerTemplate";
    private const string Recruit = "RecruitTemplate";
    private const string Form = "FormTemplate";
    private const string Name = "NameTemplate";
    private const string Skill = "SkillTemplate";
    private const string Level = "LevelTemplate";
    /// <summary>
    /// Bounds both the unlock levels of skills and the rows demanded of LevelTemplate, so raising
    /// it requires new level rows too.
    /// </summary>
    private const int MaxEmployeeLevel = 80;

    private readonly GameConfigs _configs;
    private readonly ContentProblems _problems;

    public EmployeeChecks(GameConfigs configs, ContentProblems problems)
    {
        _configs = configs;
        _problems = problems;
    }

    public void Run()
    {
        foreach (var row in _configs.Worker.Rows)
        {
            WorkerRow(row);
        }

        // The pools are looked up by key instead of walking the table, so a missing one is
        // noticed; rows with other keys are not checked here.
        foreach (var pool in new[] { 70001, 70002, 70003 })
        {
            Pool(pool);
        }

        foreach (var row in _configs.Form.Rows)
        {
            FormRow(row);
        }

        Names();
        foreach (var row in _configs.Skill.Rows)
        {
            SkillRow(row);
        }

        Levels();
    }

    // The draw columns' forms are reported when the table loads; here their keys and figures are checked.
    private void WorkerRow(WorkerTemplate row)
    {
        Exist(Worker, row.Key, "FormID", row.Forms, id => _configs.Form.Find(id) != null, Form);
        if (row.Quality is < 1 or > 4)
        {
            _problems.Report(Worker, row.Key, "Quality", $"{row.Quality} is not a quality from 1 to 4");
        }

        Hours(row);
        // Compares the worst day's earnings with the highest salary that can be drawn, and
        // equality already counts as a problem. With Produce.Min 10 and Atk3 8 the day earns 80: a
        // salary range of 50 to 81 draws at most 80 and is reported, while 50 to 80 draws at most
        // 79 and passes. The test is skipped if either range is null.
        if (row.Produce is { } produce && row.Salary is { } salary && produce.Min * row.Atk3 <= HighestDraw(salary))
        {
            _problems.Report(Worker, row.Key, "Atk2",
                $"a salary of up to {HighestDraw(salary)} can exceed the {produce.Min * row.Atk3} such an employee earns in a day");
        }

        Exist(Worker, row.Key, "NeedBuild", row.NeedBuilds, id => _configs.Build.Find(id) != null, "BuildTemplate");
        if (_configs.UseBuild.Find(row.UseBuild) == null)
        {
            _problems.Report(Worker, row.Key, "UseBuild", $"{row.UseBuild} is not in UsebuildTemplate");
        }

        // Id 0 is accepted without a row in SkillTemplate; other ids need one.
        Exist(Worker, row.Key, "Skill1", row.Skills1, id => id == 0 || _configs.Skill.Find(id) != null, Skill);
        Exist(Worker, row.Key, "Skill2", row.Skills2, id => id == 0 || _configs.Skill.Find(id) != null, Skill);
    }

    /// <summary>
    /// Reports one line per entry whose key fails the given test. The weights are ignored, and an
    /// empty list gives no line.
    /// </summary>
    private void Exist(string table, int key, string column, WeightedKeys keys, Func<int, bool> exists, string target)
    {
        foreach (var (id, _) in keys.Entries.Where(entry => !exists(entry.Key)))
        {
            _problems.Report(table, key, column, $"{id} is not in {target}");
        }
    }

    private void Hours(WorkerTemplate row)
    {
        // A missing global row falls back to 1 and 24, so the hours are still checked against a
        // full day.
        var min = _configs.Global.Find("hourRatio_min")?.Goobal_num ?? 1;
        var max = _configs.Global.Find("hourRatio_max")?.Goobal_num ?? 24;
        // The lower bound is never below 1, so 0 hours is refused even when hourRatio_min is 0 or
        // negative.
        if (row.Atk3 < Math.Max(min, 1) || row.Atk3 > max)
        {
            _problems.Report(Worker, row.Key, "Atk3", $"{row.Atk3} hours lie outside the {min} to {max} the player may set");
        }
    }

    // Ranges are drawn with their upper end excluded.
    private static int HighestDraw(IntRange range) => range.Max > range.Min ? range.Max - 1 : range.Min;

    /// <summary>
    /// A missing pool ends the method early, as the remaining tests all read its row.
    /// </summary>
    private void Pool(int key)
    {
        var row = _configs.Recruit.Find(key);
        if (row == null)
        {
            _problems.Add($"{Recruit}: the pool {key} is missing");
            return;
        }

        if (row.Value < 0 || row.MaxRefresh < -1 || row.FreeInterval < 0)
        {
            _problems.Report(Recruit, key, "Value", "price, daily limit and free interval must not be negative (limit -1 = none)");
        }

        // An interval of 0 passes the general test above but is refused for this pool; a negative
        // one gets both lines.
        if (key == 70002 && row.FreeInterval <= 0)
        {
            _problems.Report(Recruit, key, "FreeInterval", "the free pool needs a waiting time in seconds");
        }

        // A refresh fills three slots from this list, and a guaranteed refresh takes the second of two draws.
        Exist(Recruit, key, "RefreshWorker", row.RefreshWorkers, id => _configs.Worker.Find(id) != null, Worker);
        if (row.RefreshWorkers.Entries.Length is > 0 and < 3)
        {
            _problems.Report(Recruit, key, "RefreshWorker", "needs at least three entries to fill the three slots");
        }

        // The guaranteed list is examined only when a guarantee count is set, so with MinimuTimes
        // at 0 its ids are not checked.
        if (row.MinimuTimes > 0)
        {
            Exist(Recruit, key, "MinimuWorker", row.MinimuWorkers, id => _configs.Worker.Find(id) != null, Worker);
        }
    }

    private void FormRow(FormTemplate row)
    {
        foreach (var (column, value) in new[] { ("PrefabName", row.PrefabName), ("SpriteName", row.SpriteName), ("Icon", row.Icon) })
        {
            if (value.Length == 0)
            {
                _problems.Report(Form, row.Key, column, "is empty");
            }
        }

        if (_configs.Spine.Find(row.SpineID) == null)
        {
            _problems.Report(Form, row.Key, "SpineID", $"{row.SpineID} is not in SpineTemplate");
        }
    }

    private void Names()
    {
        // Both ends are drawn, so all 999 keys must exist, each with a male and a female name that
        // resolve to texts.
        for (var key = 1001; key <= 1999; key++)
        {
            var row = _configs.Name.Find(key);
            if (row == null)
            {
                _problems.Add($"{Name}: the name {key} is missing (new names are drawn from 1001 to 1999)");
                continue;
            }

            _problems.Text(Name, key, "MaleName", row.MaleName);
            _problems.Text(Name, key, "FemaleName", row.FemaleName);
        }
    }

    private void SkillRow(SkillTemplate row)
    {
        if (row.Type is < 1 or > 4)
        {
            _problems.Report(Skill, row.Key, "Type", $"{row.Type} is not an effect type from 1 to 4");
        }

        // The lists are never empty once read; an empty one did not read and was reported when the table loaded.
        var (levels, unlock, values) = (row.Levels, row.UnlockLevels, row.Values);
        // Comparing lengths with a list that failed to load would only repeat its error, so the
        // row ends here.
        if (levels.Count == 0 || unlock.Count == 0 || values.Count == 0)
        {
            return;
        }

        if (unlock.Count != levels.Count || values.Count != levels.Count)
        {
            _problems.Report(Skill, row.Key, "Value", $"Level has {levels.Count} entries; UnlockLevel and Value need as many");
        }

        // Zip pairs each level with its successor. Equal neighbours pass, so 1, 10, 10, 20 is
        // fine, while 1, 20, 10 fails at the pair 20 and 10.
        if (unlock.Zip(unlock.Skip(1)).Any(pair => pair.First > pair.Second) || unlock.Any(level => level is < 1 or > MaxEmployeeLevel))
        {
            _problems.Report(Skill, row.Key, "UnlockLevel", $"employee levels must rise within 1 to {MaxEmployeeLevel}");
        }
    }

    private void Levels()
    {
        LevelTemplate? previous = null;
        for (var level = 1; level <= MaxEmployeeLevel; level++)
        {
            var row = _configs.Level.FindLevel(level);
            if (row == null)
            {
                _problems.Add($"{Level}: the level {level} (key {LevelConfig.KeyOffset + level}) is missing");
                // Clearing the previous row stops a comparison across the gap: if level 5 is
                // missing, level 6 is not compared with level 4.
                previous = null;
                continue;
            }

            // Each of the four totals is compared on its own and may stay equal; a fall in several
            // of them still gives one line, under Value1.
            if (previous != null && (row.Value1 < previous.Value1 || row.Value2 < previous.Value2 ||
                                     row.Value3 < previous.Value3 || row.Value4 < previous.Value4))
            {
                _problems.Report(Level, row.Key, "Value1", "the coffee totals must not fall from one level to the next");
            }

            previous = row;
        }
    }
}
