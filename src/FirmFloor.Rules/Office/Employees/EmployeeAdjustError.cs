namespace FirmFloor.Rules.Office.Employees;

/// <summary>Whether a wage or working-hour button may move further.</summary>
public enum EmployeeAdjustError
{
    NoError = 0,
    MaxWage = 1,
    MinWage = 2,
    MaxMH = 3,
    MinMH = 4,
}
