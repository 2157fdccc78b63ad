/*
 * Holds the nodes that CubicleInfoControl binds its handlers to, and fills the employee tab from
 * an employee record. The control calls RefreshEmployeeInfo when the tab is shown and when the
 * employee's data change. That method computes the profit, writes the texts by widget name through
 * Set, colours the quality and warning pictures, fills the skill slots, and ends with the
 * efficiency breakdown. The breakdown's visibility is separate and is switched by
 * ShowEfficiencyInfo.
 */
using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Game.UI.Texts;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>The employee tab of the cubicle panel and its buttons.</summary>
public sealed partial class CubicleInfoView
{
    /// <summary>
    /// ShowWarning uses this tint for a tips value of 1 and _alarm for other values.
    /// </summary>
    private static readonly Rgba _warning = new(245, 190, 40);
    private static readonly Rgba _alarm = new(236, 44, 78);

    /// <summary>The background beside the panel; a tap closes the screen.</summary>
    public Node? BtnBlank { get; private set; }

    /// <summary>The close button.</summary>
    public Node? BtnClose { get; private set; }

    /// <summary>The cubicle tab.</summary>
    public Node? BtnCubicle { get; private set; }

    /// <summary>The employee tab.</summary>
    public Node? BtnEmployee { get; private set; }

    /// <summary>The hire button of an empty cubicle.</summary>
    public Node? BtnHireEmployee { get; private set; }

    /// <summary>The efficiency breakdown; a tap hides it.</summary>
    public Node? EfficiencyInfoContent { get; private set; }

    /// <summary>The fire button.</summary>
    public Node? BtnFireEmployee { get; private set; }

    /// <summary>The level-up button.</summary>
    public Node? BtnEmployeeLevelUp { get; private set; }

    /// <summary>The adjust button.</summary>
    public Node? BtnEmployeeAdjust { get; private set; }

    /// <summary>The health warning.</summary>
    public Node? BtnHealthInfo { get; private set; }

    /// <summary>The mood warning.</summary>
    public Node? BtnFavorInfo { get; private set; }

    /// <summary>The button that shows the efficiency breakdown.</summary>
    public Node? BtnEfficiencyInfo { get; private set; }

    /// <summary>The partner mark.</summary>
    public Node? Lover { get; private set; }

    /// <summary>The part upgrade button.</summary>
    public Node? BtnUpgradeItem { get; private set; }

    /// <summary>The skill slots.</summary>
    public IReadOnlyList<SkillItem> SkillItems => _skillItems;

    /// <summary>Shows or hides the efficiency breakdown.</summary>
    public void ShowEfficiencyInfo(bool shown) => ScreenWidgets.Show(EfficiencyInfoContent, shown);

    /// <summary>Fills the employee tab from <paramref name="record"/>; nothing for a missing record.</summary>
    public void RefreshEmployeeInfo(EmployeeData? record)
    {
        // The control passes on the result of its lookup unchecked; without a record, the tab
        // keeps what it showed before.
        if (record == null)
        {
            return;
        }

        int Int(EmployeePropertyDefine property) => record.GetPropertyValue<int>(property);
        var level = Int(EmployeePropertyDefine.Level);
        var quality = Int(EmployeePropertyDefine.Quality);
        var produce = Int(EmployeePropertyDefine.Produce);
        var salary = record.GetPropertyValue<float>(EmployeePropertyDefine.Salary);
        var workHour = record.GetPropertyValue<float>(EmployeePropertyDefine.WorkHour);
        var efficiency = record.GetPropertyValue<float>(EmployeePropertyDefine.Efficiency);
        // Efficiency is a percentage on top of a base of 100. With 8 hours, 100 produced per hour,
        // efficiency 20 and salary 300, output is 8 * 100 * 120 / 100 = 960 and profit 660.
        // Efficiency 0 leaves the output unchanged, and -100 brings it to nothing. Fractions round
        // up, so 660.2 shows as 661 and a loss of -12.5 as -12.
        var profit = Math.Ceiling((workHour * produce * (efficiency + 100f) / 100f) - salary);

        ScreenWidgets.SetSprite(ScreenWidgets.ImageAt(_employeeView, "ImgPainting"), FormConfig.GetDataByKey(Int(EmployeePropertyDefine.FormId))?.SpriteName ?? "");
        Set("TextProfit", ScreenWidgets.Localize("roleability_type_rev") + ScreenWidgets.Format("roleability_num_03", StringConvertTool.ShowMoney(profit)));
        Set("TextEmployeeName", EmployeeModule.GetEmployeeName(record.GetPropertyValue<string>(EmployeePropertyDefine.Name) ?? ""));
        Set("TextEmployeeLevel", level.ToString(CultureInfo.InvariantCulture));
        Set("TextProduce", ScreenWidgets.Fill("{0}{1}", ScreenWidgets.Localize("roleability_type_output"), ScreenWidgets.Format("roleability_num_04", StringConvertTool.ShowMoney(produce))));
        Set("TextSalary", ScreenWidgets.Localize("roleability_type_wage") + ScreenWidgets.Format("roleability_num_03", salary));
        // The invariant culture keeps a point as the decimal separator whatever the device's
        // language, so 12.5 shows as 12.5%.
        Set("TextEfficiency", ScreenWidgets.Localize("roleability_type_eff") + efficiency.ToString(CultureInfo.InvariantCulture) + "%");
        Set("TextWorkhour", ScreenWidgets.Localize("roleability_type_mh") + ScreenWidgets.Format("roleability_num_05", workHour));
        Set("TextFavor", ScreenWidgets.Localize("roleability_type_favor") + Int(EmployeePropertyDefine.Favorability).ToString(CultureInfo.InvariantCulture) + "%");
        Set("TextHealth", ScreenWidgets.Localize("roleability_type_hse") + Int(EmployeePropertyDefine.Health).ToString(CultureInfo.InvariantCulture) + "%");
        Set("TextEmployeeRequirement", ScreenWidgets.Localize("roleability_type_requirements") + EmployeeLines.Requirements(record, level));

        // The level-up button and the maximum-level mark exclude each other. A level above the
        // maximum counts as reaching it.
        var maxLevel = level >= EmployeeLevelModule.MaxLevel;
        ScreenWidgets.Show(BtnEmployeeLevelUp, !maxLevel);
        ScreenWidgets.Show(_employeeView?.Find("ImgEmployeeMaxLevel"), maxLevel);
        // The cost is requested at the maximum level too, so GetLevelUpCoffeeAmount also receives
        // levels for which the button is hidden.
        Set("TextEmployeeLevelUPCost", EmployeeLevelModule.GetLevelUpCoffeeAmount(level, quality).ToString(CultureInfo.InvariantCulture));
        Set("TextQualityName", ScreenWidgets.Localize(QualityLook.NameKey(quality)));
        Tint(ScreenWidgets.ImageAt(_employeeView, "ImgQualityBG"), QualityLook.Frame(quality));
        Tint(ScreenWidgets.ImageAt(_employeeView, "ImgQualityNameBg"), QualityLook.Band(quality));
        // A value that has no template counts as 0, which hides the mark.
        ShowWarning(BtnFavorInfo, EmployeeModule.GetMoodTemplateByFavor(Int(EmployeePropertyDefine.Favorability))?.Tips ?? 0);
        ShowWarning(BtnHealthInfo, EmployeeModule.GetHealthTemplateByHSEValue(Int(EmployeePropertyDefine.Health))?.Tips ?? 0);

        var skills = record.SkillGroup.Skills;
        // Runs over the slots, not the skills, so slots left over are given null and do not keep
        // the previous employee's skill. With two skills and three slots, the third gets null;
        // skills beyond the last slot are not shown.
        for (var i = 0; i < _skillItems.Length; i++)
        {
            _skillItems[i].SetItem(i < skills.Count ? skills[i] : null);
        }

        RefreshEfficiencyInfo(record.ID);
    }

    /// <summary>Fills the efficiency breakdown from the employee's first four contributions.</summary>
    public void RefreshEfficiencyInfo(int employeeID)
    {
        var buff = EmployeeModule.GetEmployeeBuff(employeeID);
        // With no contributions, the breakdown texts stay as they were.
        if (buff.Length == 0)
        {
            return;
        }

        // The position ties the two arrays to the buff array: entry 0 is labelled as skills, 1 as
        // station, 2 as love and 3 as hse. A change to the order or length of one array must be
        // made in the other, and has to agree with the order GetEmployeeBuff returns.
        string[] titles = ["roleability_type_skills", "roleability_type_station", "roleability_type_love", "roleability_type_hse"];
        string[] widgets = ["TextSkillInfo", "TextCubicleInfo", "TextLoveInfo", "TextHseInfo"];
        // The bound guards both sides: six contributions fill four texts and the last two are
        // ignored, while two contributions fill only the first two and leave the other texts
        // untouched.
        for (var i = 0; i < Math.Min(4, buff.Length); i++)
        {
            Set(widgets[i], EmployeeLines.BreakdownEntry(ScreenWidgets.Localize(titles[i]), buff[i]));
        }
    }

    private static void Tint(Image? image, Rgba colour)
    {
        if (image != null)
        {
            image.Color = colour;
        }
    }

    // A warning mark in the mood or health row's colour: yellow for 1, red above; hidden for 0.
    private static void ShowWarning(Node? button, int tips)
    {
        // The tint is set even when the mark is hidden, which has no visible effect, since each
        // later call chooses the colour again. A missing button or picture reaches Tint as null
        // and is skipped there.
        ScreenWidgets.Show(button, tips > 0);
        Tint(button?.GetComponent<Image>(), tips == 1 ? _warning : _alarm);
    }

    /// <summary>
    /// A name that is not in _texts gives null instead of an exception from the lookup, and that
    /// null is passed to SetText, so a mistyped name does not fail here.
    /// </summary>
    private void Set(string name, string content) => ScreenWidgets.SetText(_texts.GetValueOrDefault(name), content);
}
