namespace FirmFloor.Rules.Office.Employees;

/// <summary>The saved fields of a skill; the names are part of the archive keys.</summary>
public enum SkillPropertyDefine
{
    Undefined = 0,
    Index = 1,
    ID = 2,
    SkillLevel = 3,
}
