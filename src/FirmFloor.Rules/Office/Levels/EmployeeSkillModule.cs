using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Office.Levels;

/// <summary>Queries on employees' skills.</summary>
public static class EmployeeSkillModule
{
    /// <summary>Sum of the effect values of the employee's skills of <paramref name="effectType"/>; 0 without employee.</summary>
    public static int GetEmployeeSkillValue(int id, SkillEffectType effectType) =>
        EmployeeModule.GetEmployeeData(id, EmployeeDataStateDefine.CurrentData)?.SkillGroup.GetBuffValue(effectType) ?? 0;

    /// <summary>Raises the employee's skills whose next unlock level its level has reached (one level each).</summary>
    public static void CheckSkillCanLevelUp(int id)
    {
        var employee = EmployeeModule.GetEmployeeData(id, EmployeeDataStateDefine.CurrentData);
        employee?.SkillGroup.SkillLevelRefresh(employee.GetPropertyValue<int>(EmployeePropertyDefine.Level));
    }

    /// <summary>The skill one level up, or null when it is at the last level its row lists.</summary>
    public static SkillData? GetNextLevelData(SkillData skill) => skill.SkillLevel >= skill.GetMaxLevel()
        ? null
        : new SkillData(skill.SkillIndex, skill.SkillID, skill.SkillLevel + 1, EmployeeDataStateDefine.CurrentData);
}
