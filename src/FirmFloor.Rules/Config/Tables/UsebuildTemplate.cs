using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Config.Tables;

/// <summary>Weights of the rooms an employee visits, read once when the table loads.</summary>
public sealed record UsebuildTemplate : IParsedRow
{
    public int Key { get; init; }

    public string BuildWeight { get; init; } = "";

    /// <summary>The buildings of <see cref="BuildWeight"/> by weight.</summary>
    public WeightedKeys BuildWeights { get; private set; } = WeightedKeys.Empty;

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problem = TableValues.ReadWeighted(BuildWeight, out var weights);
        BuildWeights = weights;
        return problem == null ? [] : [(nameof(BuildWeight), problem)];
    }
}
