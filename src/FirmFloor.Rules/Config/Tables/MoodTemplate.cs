using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Config.Tables;

/// <summary>A band of favourability with its slack-off chance and work animations; its band and clips are read once when it loads.</summary>
public sealed record MoodTemplate : IParsedRow
{
    public int Key { get; init; }

    public string Name { get; init; } = "";

    public string Interval { get; init; } = "";

    public int NegativePro { get; init; }

    public string NegativeWeight { get; init; } = "";

    public int LostMoney { get; init; }

    public int IntervalTime { get; init; }

    public int Tips { get; init; }

    public string TipsDes { get; init; } = "";

    public string AnimationID { get; init; } = "";

    /// <summary>The favourability values of <see cref="Interval"/>, both ends included; null when the cell did not read.</summary>
    public IntRange? Band { get; private set; }

    /// <summary>The desk-work clips of <see cref="AnimationID"/>; empty when the cell did not read.</summary>
    public IReadOnlyList<int> WorkClips { get; private set; } = [];

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problems = new List<(string Column, string Problem)>();
        Band = TableValues.ReadRange(nameof(Interval), Interval, problems);
        WorkClips = TableValues.ReadIntList(nameof(AnimationID), AnimationID, false, problems);
        return problems;
    }
}
