namespace FirmFloor.Rules.Config.Tables;

/// <summary>The upgradable parts of the cubicles; per-level columns are comma lists, read once when the table loads.</summary>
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

    /// <summary>The resource row of each level in <see cref="Resource"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<int> Resources { get; private set; } = [];

    /// <summary>The price of each next level in <see cref="CostValue"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<int> Costs { get; private set; } = [];

    /// <summary>The text key of each level's name in <see cref="Name"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<string> Names { get; private set; } = [];

    /// <summary>The text key of each level's description in <see cref="Des"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<string> Descriptions { get; private set; } = [];

    /// <summary>The sprite of each level's icon in <see cref="Icon03"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<string> LevelIcons { get; private set; } = [];

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problems = new List<(string Column, string Problem)>();
        // Every list has an entry per level, so an empty list is one that did not read.
        var effects = TableValues.ReadIntList(nameof(AddValue1), AddValue1, false, problems);
        Effects = effects.Length > 0 ? effects : null;
        Resources = TableValues.ReadIntList(nameof(Resource), Resource, false, problems);
        Costs = TableValues.ReadIntList(nameof(CostValue), CostValue, false, problems);
        Names = TableValues.ReadItems(nameof(Name), Name, false, problems);
        Descriptions = TableValues.ReadItems(nameof(Des), Des, false, problems);
        LevelIcons = TableValues.ReadItems(nameof(Icon03), Icon03, false, problems);
        return problems;
    }
}
