using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Config.Tables;

/// <summary>A recruitment pool and its refresh price, limits and guarantee; its worker lists are read once when it loads.</summary>
public sealed record RecruitTemplate : IParsedRow
{
    public int Key { get; init; }

    public int Type { get; init; }

    public int Value { get; init; }

    public int MaxRefresh { get; init; }

    public int FreeInterval { get; init; }

    public string RefreshWorker { get; init; } = "";

    public int MinimuTimes { get; init; }

    public int MinimuQuality { get; init; }

    public string MinimuWorker { get; init; } = "";

    /// <summary>The worker templates of <see cref="RefreshWorker"/> by weight.</summary>
    public WeightedKeys RefreshWorkers { get; private set; } = WeightedKeys.Empty;

    /// <summary>The worker templates of <see cref="MinimuWorker"/> by weight; empty when the pool has no guarantee.</summary>
    public WeightedKeys MinimuWorkers { get; private set; } = WeightedKeys.Empty;

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problems = new List<(string, string)>();
        if (TableValues.ReadWeighted(RefreshWorker, out var refresh) is { } refreshProblem)
        {
            problems.Add((nameof(RefreshWorker), refreshProblem));
        }

        RefreshWorkers = refresh;

        // The guarantee list is read only by a pool that has a guarantee.
        if (MinimuTimes > 0 || MinimuWorker.Length > 0)
        {
            if (TableValues.ReadWeighted(MinimuWorker, out var minimum) is { } minimumProblem)
            {
                problems.Add((nameof(MinimuWorker), minimumProblem));
            }

            MinimuWorkers = minimum;
        }

        return problems;
    }
}
