using System.Globalization;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>Composes the archive keys of employee records and their skills.</summary>
public static class EmployeeArchiveKeys
{
    /// <summary>"EmployeeID_" id "EmployeeDataType_" state: the start of every key of one record.</summary>
    public static string Prefix(int employeeID, EmployeeDataStateDefine state) =>
        ArchiveCatalogueDefine.EmployeeID + employeeID.ToString(CultureInfo.InvariantCulture)
        + ArchiveCatalogueDefine.EmployeeDataType + state;

    /// <summary>The key of one property, for example "EmployeeID_3EmployeeDataType_CurrentDataEmployeeProperty_Favorability".</summary>
    public static string Property(int employeeID, EmployeeDataStateDefine state, EmployeePropertyDefine property) =>
        Prefix(employeeID, state) + ArchiveCatalogueDefine.EmployeeProperty + property;

    /// <summary>The key of one field of the skill at <paramref name="skillIndex"/> (1-based).</summary>
    public static string Skill(
        int employeeID, EmployeeDataStateDefine state, int skillIndex, SkillPropertyDefine property) =>
        Prefix(employeeID, state) + ArchiveCatalogueDefine.EmployeeSkill
        + skillIndex.ToString(CultureInfo.InvariantCulture)
        + ArchiveCatalogueDefine.EmployeeSkillProperty + property;
}
