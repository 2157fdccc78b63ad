namespace FirmFloor.FaultCampaign;

/// <summary>How one damaged save, kill or content folder came out.</summary>
public enum CaseResult
{
    /// <summary>The game opened the save as it was (a value damage the game clamped, or a kill that left the save whole).</summary>
    Opened,

    /// <summary>The save was set aside and the game went on from its backup.</summary>
    RecoveredFromBackup,

    /// <summary>No usable save remained: a new game, with every damaged file kept.</summary>
    NewGame,

    /// <summary>The game refused to start (content the check rejects, a save it may not open) and left the files alone.</summary>
    Refused,

    /// <summary>An exception escaped the game.</summary>
    Crashed,

    /// <summary>The case did not end in its time.</summary>
    Hung,
}

/// <summary>The result of a case and whether a file that held a firm was lost on the way.</summary>
/// <param name="Result">How the case ended.</param>
/// <param name="FileLost">True when a good file (or the bytes of a damaged one) is no longer anywhere in the folder.</param>
/// <param name="Detail">What happened, for the report of a failed case.</param>
public sealed record CaseOutcome(CaseResult Result, bool FileLost, string Detail)
{
    /// <summary>True when the case shows a fault: a crash, a hang or a lost file.</summary>
    public bool IsFault => Result is CaseResult.Crashed or CaseResult.Hung || FileLost;
}
