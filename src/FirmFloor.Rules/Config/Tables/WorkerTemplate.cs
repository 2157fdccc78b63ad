using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Config.Tables;

/// <summary>An employee template from which recruitment candidates are drawn; its draw columns are read once when it loads.</summary>
public sealed record WorkerTemplate : IParsedRow
{
    public int Key { get; init; }

    public string FormID { get; init; } = "";

    public int Quality { get; init; }

    public string Atk1 { get; init; } = "";

    public string Atk2 { get; init; } = "";

    public int Atk3 { get; init; }

    public string Mood { get; init; } = "";

    public string Health { get; init; } = "";

    public string NeedBuild { get; init; } = "";

    public int UseBuild { get; init; }

    public string Skill1 { get; init; } = "";

    public string Skill2 { get; init; } = "";

    /// <summary>The forms of <see cref="FormID"/>, picked with equal weight.</summary>
    public WeightedKeys Forms { get; private set; } = WeightedKeys.Empty;

    /// <summary>The produce range of <see cref="Atk1"/>; null when the cell did not read.</summary>
    public IntRange? Produce { get; private set; }

    /// <summary>The asked-salary range of <see cref="Atk2"/>; null when the cell did not read.</summary>
    public IntRange? Salary { get; private set; }

    /// <summary>The favorability range of <see cref="Mood"/>; null when the cell did not read.</summary>
    public IntRange? MoodRange { get; private set; }

    /// <summary>The health range of <see cref="Health"/>; null when the cell did not read.</summary>
    public IntRange? HealthRange { get; private set; }

    /// <summary>The buildings of <see cref="NeedBuild"/> by weight.</summary>
    public WeightedKeys NeedBuilds { get; private set; } = WeightedKeys.Empty;

    /// <summary>The first skill of <see cref="Skill1"/> by weight; key 0 is no skill.</summary>
    public WeightedKeys Skills1 { get; private set; } = WeightedKeys.Empty;

    /// <summary>The second skill of <see cref="Skill2"/> by weight; key 0 is no skill.</summary>
    public WeightedKeys Skills2 { get; private set; } = WeightedKeys.Empty;

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problems = new List<(string Column, string Problem)>();
        void Note(string column, string? problem)
        {
            if (problem != null)
            {
                problems.Add((column, problem));
            }
        }

        Note(nameof(FormID), TableValues.ReadKeyList(FormID, out var forms));
        Forms = forms;
        Produce = TableValues.ReadRange(nameof(Atk1), Atk1, problems);
        Salary = TableValues.ReadRange(nameof(Atk2), Atk2, problems);
        MoodRange = TableValues.ReadRange(nameof(Mood), Mood, problems);
        HealthRange = TableValues.ReadRange(nameof(Health), Health, problems);
        Note(nameof(NeedBuild), TableValues.ReadWeighted(NeedBuild, out var buildings));
        NeedBuilds = buildings;
        Note(nameof(Skill1), TableValues.ReadWeighted(Skill1, out var skills1));
        Skills1 = skills1;
        Note(nameof(Skill2), TableValues.ReadWeighted(Skill2, out var skills2));
        Skills2 = skills2;
        return problems;
    }
}
