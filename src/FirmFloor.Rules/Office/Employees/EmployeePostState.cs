/*
 * Gates an employee's hourly produce and the cost of firing.
 */
namespace FirmFloor.Rules.Office.Employees;

/// <summary>An employee's attendance.</summary>
public enum EmployeePostState
{
    Undefine = 0,
    InPost = 1,
    OffPost = 2,
    OffWork = 3,
    /// <summary>
    /// Produces 0; firing needs and takes 9000 Fund.
    /// </summary>
    SickLeave = 4,
    OnTrip = 5,
}
