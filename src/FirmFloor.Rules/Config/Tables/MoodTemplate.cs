namespace FirmFloor.Rules.Config.Tables;

/// <summary>A band of favourability with its slack-off chance and work animations.</summary>
public sealed record MoodTemplate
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
}
