namespace FirmFloor.Rules.Config.Tables;

/// <summary>Weights of the rooms an employee visits.</summary>
public sealed record UsebuildTemplate
{
    public int Key { get; init; }

    public string BuildWeight { get; init; } = "";
}
