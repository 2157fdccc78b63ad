namespace FirmFloor.Rules.Config.Tables;

/// <summary>An employee skill with its per-level values and unlock levels.</summary>
public sealed record SkillTemplate
{
    public int Key { get; init; }

    public int Name { get; init; }

    public string Icon { get; init; } = "";

    public string Level { get; init; } = "";

    public string UnlockLevel { get; init; } = "";

    public int Des { get; init; }

    public int Type { get; init; }

    public string Value { get; init; } = "";
}
