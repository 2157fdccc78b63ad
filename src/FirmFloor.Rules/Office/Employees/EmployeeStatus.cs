namespace FirmFloor.Rules.Office.Employees;

/// <summary>What an employee's figure is doing now; never saved.</summary>
public enum EmployeeStatus
{
    Undefined = 0,
    InMoving = 1,
    Idle = 2,
    SlackOff = 3,
    PlayInRoom = 4,
    Meeting = 5,
}
