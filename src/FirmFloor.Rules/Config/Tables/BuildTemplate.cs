namespace FirmFloor.Rules.Config.Tables;

/// <summary>The building table: every cubicle and every room of the floor; its lists are read once when it loads.</summary>
public sealed record BuildTemplate : IParsedRow
{
    /// <summary>The <see cref="Type"/> of a cubicle.</summary>
    public const int CubicleType = 2;

    public int Key { get; init; }

    public string Name { get; init; } = "";

    public string ResName { get; init; } = "";

    public string PartsID { get; init; } = "";

    public int Type { get; init; }

    public int SignGroup { get; init; }

    public string Scale { get; init; } = "";

    public int TwinsMark { get; init; }

    public int UseTime { get; init; }

    public string UnlockBuild_Talk { get; init; } = "";

    public string LowLevel_Talk { get; init; } = "";

    public string NeedUnlock { get; init; } = "";

    public int MaxLevel { get; init; }

    public string UnlockTips { get; init; } = "";

    public int Lock_needType { get; init; }

    public int Lock_needValue { get; init; }

    public int Lock_needTime { get; init; }

    /// <summary>The parts of <see cref="PartsID"/> in table order; empty when the cell did not read.</summary>
    public IReadOnlyList<int> Parts { get; private set; } = [];

    /// <summary>The whole number of <see cref="Scale"/>; 0 when the cell did not read.</summary>
    public int LevelScale { get; private set; }

    /// <summary>The buildings of <see cref="NeedUnlock"/> with their demand (-1: its parts at MaxLevel, else unlocked); empty when the cell did not read.</summary>
    public IReadOnlyList<(int Building, int Value)> Prerequisites { get; private set; } = [];

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problems = new List<(string Column, string Problem)>();
        // Only a cubicle must list its parts; a room may have none.
        Parts = TableValues.ReadIntList(nameof(PartsID), PartsID, Type != CubicleType, problems);
        if (TableValues.ReadInt(Scale, out var scale) is { } scaleProblem)
        {
            problems.Add((nameof(Scale), scaleProblem));
        }

        LevelScale = scale;
        if (TableValues.ReadPairs(NeedUnlock, true, out var needs) is { } needProblem)
        {
            problems.Add((nameof(NeedUnlock), needProblem));
        }

        Prerequisites = needs;
        return problems;
    }
}
