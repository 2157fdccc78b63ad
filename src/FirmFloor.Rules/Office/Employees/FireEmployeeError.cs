namespace FirmFloor.Rules.Office.Employees;

/// <summary>Whether an employee may be fired.</summary>
public enum FireEmployeeError
{
    UnDefined = 0,
    NoError = 1,

    /// <summary>The employee is on sick leave and the Fund cannot pay the fine.</summary>
    NotEnoughFund = 2,
}
