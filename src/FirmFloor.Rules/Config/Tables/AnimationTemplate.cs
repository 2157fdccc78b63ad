namespace FirmFloor.Rules.Config.Tables;

/// <summary>One playable clip and what follows it.</summary>
public sealed record AnimationTemplate
{
    public int Key { get; init; }

    public string Name { get; init; } = "";

    public int Time { get; init; }

    public bool Circulation { get; init; }

    public bool Change { get; init; }

    public int Interval { get; init; }

    public string Nextid { get; init; } = "";
}
