namespace FirmFloor.Rules.Config.Tables;

/// <summary>A pair of name keys, one per sex.</summary>
public sealed record NameTemplate
{
    public int Key { get; init; }

    public string MaleName { get; init; } = "";

    public string FemaleName { get; init; } = "";
}
