namespace FirmFloor.Rules.Office.Employees;

/// <summary>The kinds of behaviour a figure runs; saved on a pause so the figure resumes it.</summary>
public enum EmployeeBehaviourType
{
    None = 0,
    Unknown = 1,
    OnWorkToPunch = 100,
    BackToWorkSeat = 200,
    GotoEnd = 300,
    TakeRest = 400,
    SlackOff = 500,
    Meeting = 600,
    OffWorkToPunch = 700,
    LineupToPunchOnWork = 800,
    LineupToPunchOffWork = 900,
    JustMove = 10000,
}
