namespace FirmFloor.Rules.Config.Tables;

/// <summary>A recruitment pool and its refresh price, limits and guarantee.</summary>
public sealed record RecruitTemplate
{
    public int Key { get; init; }

    public int Type { get; init; }

    public int Value { get; init; }

    public int MaxRefresh { get; init; }

    public int FreeInterval { get; init; }

    public string RefreshWorker { get; init; } = "";

    public int MinimuTimes { get; init; }

    public int MinimuQuality { get; init; }

    public string MinimuWorker { get; init; } = "";
}
