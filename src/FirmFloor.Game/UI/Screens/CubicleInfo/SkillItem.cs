using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Office.Employees;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>
/// A skill slot: the skill's icon with its level in "imgLevel", or the empty mark "imgNoSkill". Used by the
/// cubicle information and the recruitment screens.
/// </summary>
public sealed class SkillItem
{
    /// <summary>The slot's children a view binds, relative to the slot.</summary>
    public static readonly string[] ChildPaths = ["imgLevel", "imgLevel/TextSkillLevel", "imgNoSkill", "ImgIcon"];

    private readonly Node? _imgLevel;
    private readonly EngineText? _textSkillLevel;
    private readonly Node? _imgNoSkill;
    private readonly Node? _imgIcon;
    private SkillData? _data;

    /// <summary>Binds the slot node's children.</summary>
    public SkillItem(Node? slot)
    {
        Node = slot;
        _imgLevel = slot?.Find("imgLevel");
        _textSkillLevel = ScreenWidgets.TextAt(slot, "imgLevel/TextSkillLevel");
        _imgNoSkill = slot?.Find("imgNoSkill");
        _imgIcon = slot?.Find("ImgIcon");
    }

    /// <summary>The slot's node.</summary>
    public Node? Node { get; }

    /// <summary>The skill shown, or null.</summary>
    public SkillData? Data => _data;

    /// <summary>Shows a skill with its icon and level, or the empty slot for null.</summary>
    public void SetItem(SkillData? skill)
    {
        _data = skill;
        ScreenWidgets.Show(_imgLevel, skill != null);
        ScreenWidgets.Show(_imgNoSkill, skill == null);
        ScreenWidgets.Show(_imgIcon, skill != null);
        if (skill == null)
        {
            return;
        }

        ScreenWidgets.SetText(_textSkillLevel, skill.SkillLevel.ToString(CultureInfo.InvariantCulture));
        ScreenWidgets.SetSprite(_imgIcon?.GetComponent<Image>(), "icons/skill_" + skill.SkillID.ToString(CultureInfo.InvariantCulture));
    }
}
