namespace FirmFloor.Rules.Config.Tables;

/// <summary>One playable clip and what follows it; the follow-up clips are read once when it loads.</summary>
public sealed record AnimationTemplate : IParsedRow
{
    public int Key { get; init; }

    public string Name { get; init; } = "";

    public int Time { get; init; }

    public bool Circulation { get; init; }

    public bool Change { get; init; }

    public int Interval { get; init; }

    public string Nextid { get; init; } = "";

    /// <summary>The clips of <see cref="Nextid"/>, one of which follows; empty for none or when the cell did not read.</summary>
    public IReadOnlyList<int> NextClips { get; private set; } = [];

    /// <inheritdoc />
    public IEnumerable<(string Column, string Problem)> ParseValues()
    {
        var problem = TableValues.ReadIntList(Nextid, true, out var clips);
        NextClips = clips;
        return problem == null ? [] : [(nameof(Nextid), problem)];
    }
}
