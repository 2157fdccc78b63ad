namespace FirmFloor.Rules.Config.Tables;

/// <summary>A cubicle block: cubicles that unlock together; its cubicle list is read once when it loads.</summary>
public sealed record TableGroupTemplate : IParsedRow
{
    public int Key { get; init; }

    public string BuildID { get; init; } = "";

    public string NeedUnlock { get; init; } = "";

    public string UnlockTips { get; init; } = "";

    public int Lock_needType { get; init; }

    public int Lock_needValue { get; init; }

    public int Lock_needTime { get; init; }

    /// <summary>The cubicles of <see cref="BuildID"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<int> Cubicles { get; private set; } = [];

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problem = TableValues.ReadIntList(BuildID, false, out var cubicles);
        Cubicles = cubicles;
        return problem == null ? [] : [(nameof(BuildID), problem)];
    }
}
