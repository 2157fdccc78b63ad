/*
 * Validates the office floor: buildings, their upgradable parts, the blocks that group cubicles,
 * and the prerequisites between buildings. Run first checks building and part rows one at a time,
 * then makes three passes that need whole tables: block membership, buildings the game expects by
 * id, and cycles among prerequisites. Findings go to the shared ContentProblems and a bad row does
 * not stop the run. Ids are resolved across tables, so all of them must be loaded beforehand.
 * Ownership and search state live in locals of their pass.
 */
using FirmFloor.Rules.Config.Tables;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>Checks of the building, parts, resource and block tables and of the unlock chains.</summary>
internal sealed class LayoutChecks
{
    private const string Build = "BuildTemplate";
    private const string Parts = "PartsTemplate";
    private const string Resource = "ResourceTemplate";
    private const string Group = "TableGroupTemplate";
    private const int CubicleType = BuildTemplate.CubicleType;

    private readonly GameConfigs _configs;
    private readonly ContentProblems _problems;

    public LayoutChecks(GameConfigs configs, ContentProblems problems)
    {
        _configs = configs;
        _problems = problems;
    }

    public void Run()
    {
        foreach (var row in _configs.Build.Rows)
        {
            Building(row);
        }

        foreach (var row in _configs.Parts.Rows)
        {
            Part(row);
        }

        Blocks();
        FixedBuildings();
        UnlockCycles();
    }

    private void Building(BuildTemplate row)
    {
        _problems.Text(Build, row.Key, "Name", row.Name);
        if (row.Lock_needType is not (0 or 1001 or 1002))
        {
            _problems.Report(Build, row.Key, "Lock_needType", $"{row.Lock_needType} is not 0, 1001 (Fund) or 1002 (Diamond)");
        }

        // A zero price is examined only when neither figure is negative. It is an error just for
        // buildings with a purchase currency; with Lock_needType 0 it passes.
        if (row.Lock_needValue < 0 || row.Lock_needTime < 0)
        {
            _problems.Report(Build, row.Key, "Lock_needValue", "the unlock price and time must not be negative");
        }
        else if (row.Lock_needType != 0 && row.Lock_needValue == 0)
        {
            _problems.Report(Build, row.Key, "Lock_needValue", "a building bought with a currency needs a price above 0");
        }

        // A locked cubicle must have a tip, so an empty one is reported there. For other buildings
        // the key is checked only when it is filled in.
        if (row.UnlockTips.Length > 0 || (row.Type == CubicleType && row.Lock_needType != 0))
        {
            _problems.Text(Build, row.Key, "UnlockTips", row.UnlockTips);
        }

        if (row.Type == CubicleType)
        {
            Cubicle(row);
        }

        Prerequisites(row);
    }

    private void Cubicle(BuildTemplate row)
    {
        // Both ends belong to the range, which leaves room for 100 cubicle ids.
        if (row.Key is < 20100 or > 20199)
        {
            _problems.Report(Build, row.Key, "Key", "a cubicle id must lie from 20100 to 20199 to be placed on the floor");
        }

        if (row.ResName.Length == 0)
        {
            _problems.Report(Build, row.Key, "ResName", "a cubicle needs the address of its scene object");
        }

        // A cubicle's list that did not read is empty, and was reported when the table loaded.
        if (row.Parts.Count == 0)
        {
            return;
        }

        foreach (var part in row.Parts.Where(part => _configs.Parts.Find(part) == null))
        {
            _problems.Report(Build, row.Key, "PartsID", $"part {part} is not in {Parts}");
        }

        // Parts with levels 5 and 3 allow a MaxLevel of up to 8, so 9 is reported. A part that
        // does not exist adds 0, so it can cause this line as well as its own.
        if (row.MaxLevel < 0 || row.MaxLevel > MaxPartLevels(row))
        {
            _problems.Report(Build, row.Key, "MaxLevel",
                $"{row.MaxLevel} is not reachable: the parts' levels add up to at most {MaxPartLevels(row)}");
        }
    }

    private void Prerequisites(BuildTemplate row)
    {
        foreach (var (id, value) in row.Prerequisites)
        {
            var target = _configs.Build.Find(id);
            // An unknown id and a building of another type get the same line, since neither can
            // satisfy the requirement.
            if (target == null || target.Type != CubicleType)
            {
                _problems.Report(Build, row.Key, "NeedUnlock", $"building {id} is not a cubicle of {Build}, so it can never be met");
            }
            else if (value == -1 && target.MaxLevel <= 0)
            {
                // A value of -1 asks for the target's own MaxLevel, so that must be above 0.
                _problems.Report(Build, row.Key, "NeedUnlock", $"building {id} has no MaxLevel to reach");
            }
        }
    }

    private int MaxPartLevels(BuildTemplate row) => row.Parts.Sum(id => _configs.Parts.Find(id)?.Level ?? 0);

    private void Part(PartsTemplate row)
    {
        // The list lengths below are derived from this span, so an invalid one ends the row.
        // Levels 0 to 5 need six names, one per level including 0, while levels 1 to 5 need five.
        if (row.Level < 1 || row.StartLevel < 0 || row.StartLevel > row.Level)
        {
            _problems.Report(Parts, row.Key, "Level", $"levels {row.StartLevel} to {row.Level} are not a valid span");
            return;
        }

        // The screens show entry (level - 1) when the part starts above level 0, entry (level) otherwise.
        var shown = row.StartLevel > 0 ? row.Level : row.Level + 1;
        // The lists are never empty once read; an empty one did not read and was reported when the table loaded.
        TextList(row, "Name", row.Names, shown);
        TextList(row, "Des", row.Descriptions, shown);
        Count(row, "Icon03", row.LevelIcons.Count, shown);
        if (row.Resources is { Count: > 0 } resources)
        {
            // Resources, costs and effects need one entry per level up to Level, whatever the
            // start level, unlike the names, descriptions and icons above.
            Count(row, "Resource", resources.Count, row.Level);
            foreach (var id in resources.Where(id => _configs.Resource.Find(id) == null))
            {
                _problems.Report(Parts, row.Key, "Resource", $"resource {id} is not in {Resource}");
            }
        }

        if (row.Costs is { Count: > 0 } costs)
        {
            Count(row, "CostValue", costs.Count, row.Level);
            if (costs.Any(cost => cost < 0))
            {
                _problems.Report(Parts, row.Key, "CostValue", "a price is negative");
            }
            else if (row.CostType != 0 && costs.Take(Math.Max(row.Level - 1, 0)).Any(cost => cost == 0))
            {
                // Only the first Level - 1 prices must be above 0: with Level 5 the first four are
                // tested and the fifth may be 0. A CostType of 0 permits zero prices throughout.
                _problems.Report(Parts, row.Key, "CostValue", "an upgrade paid in a currency has a price of 0");
            }
        }

        if (row.Effects is { } effects)
        {
            Count(row, "AddValue1", effects.Count, row.Level);
            if (effects.Any(effect => effect < 0))
            {
                _problems.Report(Parts, row.Key, "AddValue1", "an efficiency is negative");
            }
        }

        foreach (var (column, value) in new[] { ("SmokeNode", row.SmokeNode), ("Icon01", row.Icon01), ("Icon02", row.Icon02) })
        {
            if (value.Length == 0)
            {
                _problems.Report(Parts, row.Key, column, "is empty");
            }
        }
    }

    private void TextList(PartsTemplate row, string column, IReadOnlyList<string> keys, int needed)
    {
        Count(row, column, keys.Count, needed);
        // Every key is resolved, including surplus ones beyond the needed count.
        foreach (var key in keys)
        {
            _problems.Text(Parts, row.Key, column, key);
        }
    }

    private void Count(PartsTemplate row, string column, int count, int needed)
    {
        // An empty list gives no line here, and a list longer than needed is accepted.
        if (count > 0 && count < needed)
        {
            _problems.Report(Parts, row.Key, column, $"has {count} entries; levels {row.StartLevel} to {row.Level} need {needed}");
        }
    }

    private void Blocks()
    {
        // Maps each cubicle id to the first block that lists it. It is filled during the loop and
        // read afterwards to find cubicles without a block.
        var owner = new Dictionary<int, int>();
        var expected = 2001;
        foreach (var block in _configs.TableGroup.Rows)
        {
            if (block.Key != expected)
            {
                _problems.Report(Group, block.Key, "Key", $"blocks unlock one after another, so this block should be {expected}");
            }

            // Counting resumes from the actual key, so one gap gives one line: for 2001, 2003,
            // 2004 only 2003 is reported. Rows are taken in table order, so a misplaced block is
            // reported as well.
            expected = block.Key + 1;
            if (block.UnlockTips.Length > 0)
            {
                _problems.Text(Group, block.Key, "UnlockTips", block.UnlockTips);
            }

            foreach (var id in block.Cubicles)
            {
                BlockCubicle(block, id, owner);
            }
        }

        // This must follow the loop above, when the owners are complete. A cubicle outside every
        // block is accepted if it starts unlocked.
        foreach (var row in _configs.Build.Rows.Where(row => row.Type == CubicleType && !owner.ContainsKey(row.Key)))
        {
            if (row.Lock_needType != 0)
            {
                _problems.Report(Build, row.Key, "Key", $"a cubicle that starts locked must belong to a block of {Group}");
            }
        }
    }

    private void BlockCubicle(TableGroupTemplate block, int id, Dictionary<int, int> owner)
    {
        var cubicle = _configs.Build.Find(id);
        if (cubicle == null || cubicle.Type != CubicleType)
        {
            _problems.Report(Group, block.Key, "BuildID", $"{id} is not a cubicle of {Build}");
            return;
        }

        // TryAdd both tests and records the owner. On a repeat the first owner stays, and the lock
        // checks are skipped; a cubicle listed twice in the same block is caught too.
        if (!owner.TryAdd(id, block.Key))
        {
            _problems.Report(Group, block.Key, "BuildID", $"cubicle {id} already belongs to block {owner[id]}");
            return;
        }

        // Block 2001 is tested for being unlocked and its waiting time is not compared. In later
        // blocks the block and each of its cubicles must hold the same time.
        if (block.Key == 2001 && cubicle.Lock_needType != 0)
        {
            _problems.Report(Build, id, "Lock_needType", "the cubicles of block 2001 must start unlocked (0)");
        }
        else if (block.Key != 2001 && cubicle.Lock_needTime != block.Lock_needTime)
        {
            _problems.Report(Group, block.Key, "Lock_needTime",
                $"{block.Lock_needTime} s differs from the {cubicle.Lock_needTime} s its cubicle {id} counts down");
        }
    }

    private void FixedBuildings()
    {
        // A missing row, a wrong type and a locked start all lead to the same line.
        var start = _configs.Build.Find(20101);
        if (start == null || start.Type != CubicleType || start.Lock_needType != 0)
        {
            _problems.Add($"{Build}: the first employee sits at cubicle 20101, which must be a cubicle that starts unlocked");
        }

        foreach (var (id, room) in new[] { (20001, "gym"), (20004, "rest room") })
        {
            var row = _configs.Build.Find(id);
            if (row == null)
            {
                _problems.Add($"{Build}: the {room} {id} is missing");
            }
            else if (row.UseTime <= 0)
            {
                _problems.Report(Build, id, "UseTime", $"the {room} needs a visit time in game minutes");
            }
        }

        // The pattern fails on a missing row, so an absent gym is reported only by the loop above.
        if (_configs.Build.Find(20001) is { Lock_needType: 0 })
        {
            _problems.Report(Build, 20001, "Lock_needType", "the gym is bought; it needs a price currency");
        }
    }

    private void UnlockCycles()
    {
        // The state is shared by all starting points, so each building is expanded once; the path
        // starts empty for each.
        var state = new Dictionary<int, bool>();
        foreach (var row in _configs.Build.Rows)
        {
            Visit(row.Key, state, []);
        }
    }

    // state: false while on the current path, true once finished.
    private void Visit(int id, Dictionary<int, bool> state, List<int> path)
    {
        // An id without an entry has not been visited yet. Meeting one marked false means the walk
        // has returned to its own path, which is a cycle; one marked true is merely a shared
        // prerequisite.
        if (state.TryGetValue(id, out var done))
        {
            if (!done)
            {
                // Skip drops the buildings that only lead into the cycle: with the path 1, 2, 3
                // and a return to 2, the line shows 2 -> 3 -> 2.
                var cycle = path.Skip(path.IndexOf(id)).Append(id);
                _problems.Add($"{Build} NeedUnlock: the unlock chain {string.Join(" -> ", cycle)} is a cycle");
            }

            return;
        }

        // The mark must be set before descending, as it is what ends the recursion on a cycle.
        state[id] = false;
        path.Add(id);
        foreach (var next in PrerequisiteIds(_configs.Build.Find(id)))
        {
            Visit(next, state, path);
        }

        // The id leaves the path before it is marked finished, so later branches do not show it in
        // their cycles.
        path.RemoveAt(path.Count - 1);
        state[id] = true;
    }

    /// <summary>
    /// An unknown id yields no prerequisites, so the walk simply ends there; Prerequisites has
    /// already reported it.
    /// </summary>
    private static IEnumerable<int> PrerequisiteIds(BuildTemplate? row) =>
        (row?.Prerequisites ?? []).Select(static need => need.Building);
}
