namespace FirmFloor.Rules.Office.Employees;

/// <summary>Where a person stands in hiring and firing.</summary>
public enum EmployeeOnboardingState
{
    Undefine = 0,
    NotHired = 1,
    PendingHired = 2,
    Hired = 3,

    /// <summary>Fired during the day; becomes <see cref="Fired"/> at that day's settlement.</summary>
    PendingFired = 4,
    Fired = 5,
}
