namespace FirmFloor.Rules.Office.Employees;

/// <summary>What a skill does (the skill table's Type column).</summary>
public enum SkillEffectType
{
    Undefined = 0,
    ExtraEfficiency = 1,
    BestFriendForever = 2,
    HealthyFoever = 3,
    WorkSlave = 4,
}
