namespace FirmFloor.Rules.Office.History;

/// <summary>One settled day of the firm: its balances after the settlement and what happened during it.</summary>
/// <param name="Day">The day that was settled.</param>
/// <param name="Fund">The Fund after the salaries were paid.</param>
/// <param name="Revenue">What the employees earned for the firm.</param>
/// <param name="Salaries">The salary bill.</param>
/// <param name="Employees">The staff when the day was settled.</param>
/// <param name="Coffee">The Coffee balance after the settlement.</param>
/// <param name="Hires">Employees hired that day.</param>
/// <param name="Firings">Employees fired that day.</param>
/// <param name="Unlocks">Blocks and rooms bought that day.</param>
/// <param name="Levels">Levels employees gained that day.</param>
public readonly record struct FirmDayRecord(
    int Day, int Fund, int Revenue, int Salaries, int Employees, int Coffee, int Hires, int Firings, int Unlocks, int Levels)
{
    /// <summary>The day's result: revenue less salaries.</summary>
    public int Net => Revenue - Salaries;
}
