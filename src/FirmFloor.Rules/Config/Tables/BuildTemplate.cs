namespace FirmFloor.Rules.Config.Tables;

/// <summary>The building table: every cubicle and every room of the floor.</summary>
public sealed record BuildTemplate
{
    public int Key { get; init; }

    public string Name { get; init; } = "";

    public string ResName { get; init; } = "";

    public string PartsID { get; init; } = "";

    public int Type { get; init; }

    public int SignGroup { get; init; }

    public string Scale { get; init; } = "";

    public int TwinsMark { get; init; }

    public int UseTime { get; init; }

    public string UnlockBuild_Talk { get; init; } = "";

    public string LowLevel_Talk { get; init; } = "";

    public string NeedUnlock { get; init; } = "";

    public int MaxLevel { get; init; }

    public string UnlockTips { get; init; } = "";

    public int Lock_needType { get; init; }

    public int Lock_needValue { get; init; }

    public int Lock_needTime { get; init; }
}
