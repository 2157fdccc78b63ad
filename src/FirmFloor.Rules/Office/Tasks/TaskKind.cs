namespace FirmFloor.Rules.Office.Tasks;

/// <summary>What a task counts (the Kind column of the task table).</summary>
public enum TaskKind
{
    /// <summary>Employees in the firm at once.</summary>
    Staff = 1,

    /// <summary>The cubicle block whose id is the target is unlocked.</summary>
    Block = 2,

    /// <summary>The gym is unlocked.</summary>
    Gym = 3,

    /// <summary>A part of some cubicle reaches the target level.</summary>
    PartLevel = 4,

    /// <summary>The Fund reaches the target.</summary>
    Fund = 5,

    /// <summary>The firm reaches the target day.</summary>
    Day = 6,

    /// <summary>An employee reaches the target level.</summary>
    EmployeeLevel = 7,
}
