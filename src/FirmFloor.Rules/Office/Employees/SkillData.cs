using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>One skill of an employee: its skill table row and its level (0 means no skill).</summary>
public sealed class SkillData
{
    private readonly EmployeeDataStateDefine _employeeDataStateDefine;
    private SkillTemplate? _skillTempalte;

    /// <summary>A skill at <paramref name="skillIndex"/> (1-based) of a record of <paramref name="state"/>.</summary>
    public SkillData(int skillIndex, int skillID, int skillLevel, EmployeeDataStateDefine state)
    {
        SkillIndex = skillIndex;
        SkillID = skillID;
        SkillLevel = skillLevel;
        _employeeDataStateDefine = state;
    }

    /// <summary>1-based position in the group.</summary>
    public int SkillIndex { get; }

    /// <summary>Key of the skill table row.</summary>
    public int SkillID { get; private set; }

    /// <summary>The skill's level, from 1.</summary>
    public int SkillLevel { get; set; }

    /// <summary>The skill table row; null when the table has none.</summary>
    public SkillTemplate? SkillTemplate => LoadSkillConfig();

    /// <summary>Reads the skill at <paramref name="index"/> of a record; absent fields read 0.</summary>
    public static SkillData Load(int employeeID, int index, EmployeeDataStateDefine state) => new(
        index,
        ArchiveModule.Get(EmployeeArchiveKeys.Skill(employeeID, state, index, SkillPropertyDefine.ID), 0),
        ArchiveModule.Get(EmployeeArchiveKeys.Skill(employeeID, state, index, SkillPropertyDefine.SkillLevel), 0, 0, EmployeePropertyLimits.MaxSkillLevel),
        state);

    /// <summary>Writes the id, then the level.</summary>
    public void Save(int employeeID)
    {
        SaveSingleSkillData(employeeID, SkillPropertyDefine.ID, SkillID);
        SaveSingleSkillData(employeeID, SkillPropertyDefine.SkillLevel, SkillLevel);
    }

    /// <summary>Writes one field of the skill.</summary>
    public void SaveSingleSkillData(int employeeID, SkillPropertyDefine property, int value) =>
        ArchiveModule.Set(EmployeeArchiveKeys.Skill(employeeID, _employeeDataStateDefine, SkillIndex, property), value);

    /// <summary>Looks the skill table row up again; logs "SKILL " id " is not exist" when it is missing.</summary>
    public SkillTemplate? GetSkillTemplate()
    {
        _skillTempalte = SkillConfig.GetDataByKey(SkillID);
        if (_skillTempalte == null)
        {
            LogModule.Error("SKILL " + SkillID.ToString(CultureInfo.InvariantCulture) + " is not exist");
        }

        return _skillTempalte;
    }

    /// <summary>The cached skill table row, looked up first if needed.</summary>
    public SkillTemplate? LoadSkillConfig() => _skillTempalte ?? GetSkillTemplate();

    /// <summary>The row's effect type; <see cref="SkillEffectType.Undefined"/> without a row.</summary>
    public SkillEffectType GetSkillEffectType() =>
        LoadSkillConfig() is { } row ? (SkillEffectType)row.Type : SkillEffectType.Undefined;

    /// <summary>The effect value at the skill's level.</summary>
    public int GetSkillEffectValue() => ValueAtLevel(LoadSkillConfig()?.Values, nameof(SkillTemplate.Value));

    /// <summary>The employee level at which the skill's current level was reached.</summary>
    public int GetUnlockLevel() => ValueAtLevel(LoadSkillConfig()?.UnlockLevels, nameof(SkillTemplate.UnlockLevel));

    /// <summary>Number of levels the skill row lists.</summary>
    public int GetMaxLevel() => LoadSkillConfig()?.Levels.Count ?? 0;

    private int ValueAtLevel(IReadOnlyList<int>? values, string column)
    {
        values ??= [];
        if (SkillLevel >= 1 && SkillLevel <= values.Count)
        {
            return values[SkillLevel - 1];
        }

        // A table fault: one value per level is expected.
        LogModule.Error(
            "SKILL " + SkillID.ToString(CultureInfo.InvariantCulture) + " has no " + column + " for level "
            + SkillLevel.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
