namespace FirmFloor.Rules.Config.Tables;

/// <summary>A cubicle block: cubicles that unlock together.</summary>
public sealed record TableGroupTemplate
{
    public int Key { get; init; }

    public string BuildID { get; init; } = "";

    public string NeedUnlock { get; init; } = "";

    public string UnlockTips { get; init; } = "";

    public int Lock_needType { get; init; }

    public int Lock_needValue { get; init; }

    public int Lock_needTime { get; init; }
}
