namespace FirmFloor.Rules.Office.Tasks;

/// <summary>The answer to a claim of a task's reward.</summary>
public enum TaskClaimError
{
    /// <summary>No such task.</summary>
    Unknown = 0,

    /// <summary>The reward was given.</summary>
    NoError = 1,

    /// <summary>The task is not reached yet.</summary>
    NotDone = 2,

    /// <summary>The reward was given before.</summary>
    AlreadyClaimed = 3,
}
