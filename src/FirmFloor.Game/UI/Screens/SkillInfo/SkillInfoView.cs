using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Levels;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.SkillInfo;

/// <summary>A skill's name, its level and effect now, and the next level's effect and when it comes, or that it is at its top.</summary>
public sealed class SkillInfoView : UIView
{
    /// <summary>An effect: its label, then the value in green (our text widget has no size tags).</summary>
    public const string EffectFormat = "{0}<color=#18B610>{1}</color>";

    private static readonly string[] _texts =
        ["TextSkillName", "TextCurLevel", "TextCurEffect", "TextNextLevel", "TextNextEffect", "TextNextLevelTips", "TextMaxTips"];

    private readonly Dictionary<string, EngineText> _widgets = [];
    private Node? _content;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => ["Content", .. _texts.Select(name => "Content/" + name)];

    /// <summary>The text of a widget as shown, or empty.</summary>
    public string TextOf(string name) => _widgets.GetValueOrDefault(name)?.Content ?? "";

    /// <summary>True while the widget is shown.</summary>
    public bool IsShown(string name) => _widgets.GetValueOrDefault(name)?.Node.ActiveSelf ?? false;

    /// <summary>The panel placed at the slot.</summary>
    public Node? Content => _content;

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        _content = param.Root.Find("Content");
        _widgets.Clear();
        foreach (var name in _texts)
        {
            if (ScreenWidgets.TextAt(_content, name) is { } widget)
            {
                _widgets[name] = widget;
            }
        }
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        _content = null;
        _widgets.Clear();
    }

    /// <summary>Shows the skill and places the panel beside the slot.</summary>
    public void RefreshView(SkillData skill, Node? anchor)
    {
        Set("TextSkillName", ScreenWidgets.Localize("skill_name_" + skill.SkillID.ToString(CultureInfo.InvariantCulture)));
        Set("TextCurLevel", "LV:" + skill.SkillLevel.ToString(CultureInfo.InvariantCulture));
        Set("TextCurEffect", Effect(skill));
        var next = EmployeeSkillModule.GetNextLevelData(skill);
        foreach (var name in new[] { "TextNextLevel", "TextNextEffect", "TextNextLevelTips" })
        {
            ScreenWidgets.Show(_widgets.GetValueOrDefault(name)?.Node, next != null);
        }

        ScreenWidgets.Show(_widgets.GetValueOrDefault("TextMaxTips")?.Node, next == null);
        if (next != null)
        {
            Set("TextNextLevel", "LV:" + next.SkillLevel.ToString(CultureInfo.InvariantCulture));
            Set("TextNextEffect", Effect(next));
            Set("TextNextLevelTips", ScreenWidgets.Format("ui_skill_next_level", next.GetUnlockLevel()));
        }

        UIUtil.PlaceBeside(_content, anchor);
    }

    private static string Effect(SkillData skill) =>
        ScreenWidgets.Fill(EffectFormat, "EFF:", "+" + skill.GetSkillEffectValue().ToString(CultureInfo.InvariantCulture) + "%");

    private void Set(string name, string content) => ScreenWidgets.SetText(_widgets.GetValueOrDefault(name), content);
}
