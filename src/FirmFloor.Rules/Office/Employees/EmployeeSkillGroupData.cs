using System.Globalization;
using System.Text;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>The skills of one record.</summary>
public sealed class EmployeeSkillGroupData
{
    private readonly int _employeeId;
    private readonly EmployeeDataStateDefine _employeeDataStateDefine;
    private readonly List<SkillData> _skillDataList = [];

    /// <summary>An empty group of the record <paramref name="employeeID"/> of <paramref name="state"/>.</summary>
    public EmployeeSkillGroupData(int employeeID, EmployeeDataStateDefine state)
    {
        _employeeId = employeeID;
        _employeeDataStateDefine = state;
    }

    /// <summary>The skills in index order.</summary>
    public IReadOnlyList<SkillData> Skills => _skillDataList;

    /// <summary>
    /// A group with one level-1 skill per id, in order, each saved; also saves the count under the record's
    /// <see cref="EmployeePropertyDefine.SkillCount"/> key. The caller sets the record's SkillCount to match.
    /// </summary>
    public static EmployeeSkillGroupData NewEmployeeSkill(
        int employeeID, IReadOnlyList<int> skillIDs, EmployeeDataStateDefine state)
    {
        ArchiveModule.Set(EmployeeArchiveKeys.Property(employeeID, state, EmployeePropertyDefine.SkillCount), skillIDs.Count);
        var group = new EmployeeSkillGroupData(employeeID, state);
        for (var i = 0; i < skillIDs.Count; i++)
        {
            var skill = new SkillData(i + 1, skillIDs[i], 1, state);
            skill.Save(employeeID);
            group._skillDataList.Add(skill);
        }

        return group;
    }

    /// <summary>Loads the skills 1 to the owner's SkillCount from the archive; skills of level 0 are dropped.</summary>
    public void LoadData(EmployeeData owner)
    {
        _skillDataList.Clear();
        var count = owner.GetPropertyValue<int>(EmployeePropertyDefine.SkillCount);
        for (var index = 1; index <= count; index++)
        {
            var skill = SkillData.Load(_employeeId, index, _employeeDataStateDefine);
            if (skill.SkillLevel != 0)
            {
                _skillDataList.Add(skill);
            }
        }
    }

    /// <summary>Same as <see cref="LoadData"/>.</summary>
    public void InitSkillData(EmployeeData owner) => LoadData(owner);

    /// <summary>Sum of the effect values of the skills of <paramref name="effectType"/>.</summary>
    public int GetBuffValue(SkillEffectType effectType) =>
        _skillDataList.Where(s => s.GetSkillEffectType() == effectType).Sum(s => s.GetSkillEffectValue());

    /// <summary>
    /// After a level-up: each skill rises by at most one level, to the first level whose unlock level the
    /// employee's <paramref name="employeeLevel"/> has reached.
    /// </summary>
    public void SkillLevelRefresh(int employeeLevel)
    {
        foreach (var skill in _skillDataList)
        {
            var thresholds = skill.SkillTemplate?.UnlockLevels ?? [];
            for (var i = 1; i <= thresholds.Count; i++)
            {
                if (skill.SkillLevel < i && employeeLevel >= thresholds[i - 1])
                {
                    skill.SkillLevel += 1;
                    skill.SaveSingleSkillData(_employeeId, SkillPropertyDefine.SkillLevel, skill.SkillLevel);
                    break;
                }
            }
        }
    }

    /// <inheritdoc />
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var skill in _skillDataList)
        {
            text.Append(CultureInfo.InvariantCulture, $"[SkillIndex {skill.SkillIndex}_SkillID {skill.SkillID}_skillLevel {skill.SkillLevel}],");
        }

        return text.ToString();
    }
}
