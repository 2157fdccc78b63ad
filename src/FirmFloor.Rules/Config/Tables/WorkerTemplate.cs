namespace FirmFloor.Rules.Config.Tables;

/// <summary>An employee template from which recruitment candidates are drawn.</summary>
public sealed record WorkerTemplate
{
    public int Key { get; init; }

    public string FormID { get; init; } = "";

    public int Quality { get; init; }

    public string Atk1 { get; init; } = "";

    public string Atk2 { get; init; } = "";

    public int Atk3 { get; init; }

    public string Mood { get; init; } = "";

    public string Health { get; init; } = "";

    public string NeedBuild { get; init; } = "";

    public int UseBuild { get; init; }

    public string Skill1 { get; init; } = "";

    public string Skill2 { get; init; } = "";
}
