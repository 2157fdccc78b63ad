using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.UI.Screens.SkillInfo;

/// <summary>The skill explained and the slot the explanation is placed at.</summary>
public sealed class SkillInfoUIData : UIData
{
    private SkillData? _skillData;
    private Node? _transform;

    /// <summary>The skill, or null.</summary>
    public SkillData? SkillData => _skillData;

    /// <summary>The slot held down.</summary>
    public Node? Anchor => _transform;

    /// <summary>Chooses the skill and the slot.</summary>
    public void RefreshData(SkillData? skill, Node? anchor)
    {
        _skillData = skill;
        _transform = anchor;
    }
}
