namespace FirmFloor.Rules.Config.Tables;

/// <summary>A milestone of the firm with its Diamond reward.</summary>
public sealed record TaskTemplate
{
    public int Key { get; init; }

    /// <summary>What is counted: see <c>TaskKind</c>.</summary>
    public int Kind { get; init; }

    /// <summary>The count, level, amount or day to reach; for a block, the block's id.</summary>
    public int Target { get; init; }

    /// <summary>Diamonds given when the reward is claimed.</summary>
    public int Reward { get; init; }

    /// <summary>The text key of the task's name, filled with the target.</summary>
    public string Name { get; init; } = "";
}
