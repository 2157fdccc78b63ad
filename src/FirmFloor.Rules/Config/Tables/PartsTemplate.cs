namespace FirmFloor.Rules.Config.Tables;

/// <summary>The upgradable parts of the cubicles; per-level columns are comma lists, and the efficiencies are read once when the table loads.</summary>
public sealed record PartsTemplate : IParsedRow
{
    public int Key { get; init; }

    public string Name { get; init; } = "";

    public string Resource { get; init; } = "";

    public string SmokeNode { get; init; } = "";

    public string Des { get; init; } = "";

    public int StartLevel { get; init; }

    public int UnlockLevel { get; init; }

    public string BuildLevel { get; init; } = "";

    public string Icon01 { get; init; } = "";

    public string Icon02 { get; init; } = "";

    public string Icon03 { get; init; } = "";

    public int Level { get; init; }

    public int CostType { get; init; }

    public string CostValue { get; init; } = "";

    public string AddType1 { get; init; } = "";

    public string AddValue1 { get; init; } = "";

    public string AddType2 { get; init; } = "";

    public string AddValue2 { get; init; } = "";

    public string AddType3 { get; init; } = "";

    public string AddValue3 { get; init; } = "";

    public string SpineID { get; init; } = "";

    public string AnimationID { get; init; } = "";

    public string HideRule01 { get; init; } = "";

    public string HideRule02 { get; init; } = "";

    /// <summary>The efficiency percentage of each level in <see cref="AddValue1"/>; null when the cell did not read.</summary>
    public IReadOnlyList<int>? Effects { get; private set; }

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problem = TableValues.ReadIntList(AddValue1, false, out var effects);
        Effects = problem == null ? effects : null;
        return problem == null ? [] : [(nameof(AddValue1), problem)];
    }
}
