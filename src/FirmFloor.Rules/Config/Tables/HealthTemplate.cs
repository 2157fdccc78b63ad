namespace FirmFloor.Rules.Config.Tables;

/// <summary>A band of health with its efficiency penalty and sickness chance.</summary>
public sealed record HealthTemplate
{
    public int Key { get; init; }

    public string Name { get; init; } = "";

    public string Interval { get; init; } = "";

    public int Efficiency { get; init; }

    public int SickPro { get; init; }

    public string SickDays { get; init; } = "";

    public int Tips { get; init; }

    public string TipsDes { get; init; } = "";
}
