namespace FirmFloor.Rules.Config.Tables;

/// <summary>Which sprites a part level shows: "node,path:sprite" assignments separated by ";".</summary>
public sealed record ResourceTemplate
{
    public int Key { get; init; }

    public string PartsRes { get; init; } = "";
}
