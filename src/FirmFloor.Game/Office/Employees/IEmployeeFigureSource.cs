namespace FirmFloor.Game.Office.Employees;

/// <summary>
/// Where the employees' figures stand and what they do, as the office floor knows it. The office registers its
/// source in the game context; without one no figure walks the floor and nothing is reported.
/// </summary>
public interface IEmployeeFigureSource
{
    /// <summary>The waypoint the employee's figure passed last and its current behaviour; null without a figure.</summary>
    (string WayPoint, EmployeeBehaviourType Behaviour)? GetFigureState(int employeeID);
}
