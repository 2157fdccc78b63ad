using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.UI.Screens.Staff;

/// <summary>One employee as the staff table shows it.</summary>
/// <param name="Id">The employee's id.</param>
/// <param name="Name">The name in the player's language.</param>
/// <param name="Quality">The quality.</param>
/// <param name="Level">The level.</param>
/// <param name="Produce">The hourly produce.</param>
/// <param name="Wage">The daily wage.</param>
/// <param name="Hours">The working hours.</param>
/// <param name="Mood">The favourability.</param>
/// <param name="Health">The health.</param>
/// <param name="SkillLevels">The levels of the skills, in slot order.</param>
/// <param name="Cubicle">The cubicle's id.</param>
/// <param name="State">The post state.</param>
public sealed record StaffRow(
    int Id, string Name, int Quality, int Level, int Produce, int Wage, int Hours, int Mood, int Health,
    IReadOnlyList<int> SkillLevels, int Cubicle, EmployeePostState State)
{
    /// <summary>The row of an employee's current record.</summary>
    public static StaffRow Of(EmployeeData employee)
    {
        int Int(EmployeePropertyDefine property) => employee.GetPropertyValue<int>(property);
        return new StaffRow(
            employee.ID,
            EmployeeModule.GetEmployeeName(employee.GetPropertyValue<string>(EmployeePropertyDefine.Name) ?? ""),
            Int(EmployeePropertyDefine.Quality),
            Int(EmployeePropertyDefine.Level),
            Int(EmployeePropertyDefine.Produce),
            Int(EmployeePropertyDefine.Salary),
            Int(EmployeePropertyDefine.WorkHour),
            Int(EmployeePropertyDefine.Favorability),
            Int(EmployeePropertyDefine.Health),
            [.. employee.SkillGroup.Skills.Select(skill => skill.SkillLevel)],
            Int(EmployeePropertyDefine.CubicleID),
            employee.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState));
    }

    /// <summary>True when the row belongs in the table under <paramref name="filter"/>.</summary>
    public bool Matches(StaffFilter filter) => filter switch
    {
        StaffFilter.Working => State is EmployeePostState.InPost or EmployeePostState.OffPost,
        StaffFilter.SickLeave => State == EmployeePostState.SickLeave,
        StaffFilter.Resting => State is EmployeePostState.OffWork or EmployeePostState.Undefine,
        _ => true,
    };

    /// <summary>The value the table sorts by in <paramref name="column"/>.</summary>
    public IComparable SortKey(StaffColumn column) => column switch
    {
        StaffColumn.Name => Name,
        StaffColumn.Quality => Quality,
        StaffColumn.Level => Level,
        StaffColumn.Produce => Produce,
        StaffColumn.Wage => Wage,
        StaffColumn.Hours => Hours,
        StaffColumn.Mood => Mood,
        StaffColumn.Health => Health,
        StaffColumn.Skills => (SkillLevels.Count * 1000) + SkillLevels.Sum(),
        StaffColumn.Cubicle => Cubicle,
        _ => (int)State,
    };
}
