/*
 * Builds an EmployeeData that is already hired and in post by setting its properties directly, so
 * a test can skip recruitment. The caller chooses the id and the working figures; name and cubicle
 * are derived from the id, which keeps employees with different ids apart.
 */
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.Tests.Office;

/// <summary>Hired employees as recruitment makes them, with the figures a test needs.</summary>
internal static class EmployeeFactory
{
    public static EmployeeData Hired(
        int id, int produce, int salary, int hours = 8, int health = 90, int mood = 80, int[]? skills = null, int quality = 1)
    {
        var employee = new EmployeeData(id);
        // Generic so that a number, a string or an enum is passed on with its own type.
        void Set<T>(EmployeePropertyDefine property, T value) => employee.RefreshPropertyValue(property, value);
        Set(EmployeePropertyDefine.Name, "name_" + (1000 + id));
        Set(EmployeePropertyDefine.Level, 1);
        Set(EmployeePropertyDefine.Quality, quality);
        Set(EmployeePropertyDefine.Produce, produce);
        Set(EmployeePropertyDefine.SalaryExpected, salary);
        Set(EmployeePropertyDefine.Salary, salary);
        // Stays at 8 whatever the caller passes as hours, so hours: 10 gives an employee who works
        // two hours more than expected.
        Set(EmployeePropertyDefine.ExpectedWorkhour, 8);
        Set(EmployeePropertyDefine.WorkHour, hours);
        Set(EmployeePropertyDefine.MhAdjust, hours);
        Set(EmployeePropertyDefine.Health, health);
        Set(EmployeePropertyDefine.Favorability, mood);
        Set(EmployeePropertyDefine.OnboardingState, EmployeeOnboardingState.Hired);
        Set(EmployeePropertyDefine.PostState, EmployeePostState.InPost);
        // Id 1 sits in cubicle 20101 and id 2 in 20102, so two employees in one test need
        // different ids.
        Set(EmployeePropertyDefine.CubicleID, 20100 + id);
        Set(EmployeePropertyDefine.RecruitDay, 1);
        // Null means no skills: the group is still created, with an empty list, and SkillCount
        // becomes 0.
        var skillIDs = skills ?? [];
        employee.SkillGroup = EmployeeSkillGroupData.NewEmployeeSkill(id, skillIDs, EmployeeDataStateDefine.CurrentData);
        Set(EmployeePropertyDefine.SkillCount, skillIDs.Length);
        return employee;
    }
}
