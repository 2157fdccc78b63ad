namespace FirmFloor.Rules.Config.Tables;

/// <summary>An employee skill with its per-level values and unlock levels, read once when it loads.</summary>
public sealed record SkillTemplate : IParsedRow
{
    public int Key { get; init; }

    public int Name { get; init; }

    public string Icon { get; init; } = "";

    public string Level { get; init; } = "";

    public string UnlockLevel { get; init; } = "";

    public int Des { get; init; }

    public int Type { get; init; }

    public string Value { get; init; } = "";

    /// <summary>The skill levels of <see cref="Level"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<int> Levels { get; private set; } = [];

    /// <summary>The employee level that unlocks each skill level, from <see cref="UnlockLevel"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<int> UnlockLevels { get; private set; } = [];

    /// <summary>The effect value of each skill level, from <see cref="Value"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<int> Values { get; private set; } = [];

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problems = new List<(string Column, string Problem)>();
        Levels = TableValues.ReadIntList(nameof(Level), Level, false, problems);
        UnlockLevels = TableValues.ReadIntList(nameof(UnlockLevel), UnlockLevel, false, problems);
        Values = TableValues.ReadIntList(nameof(Value), Value, false, problems);
        return problems;
    }
}
