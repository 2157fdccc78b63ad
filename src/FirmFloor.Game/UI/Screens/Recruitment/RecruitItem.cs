/*
 * Looks up one card's widgets once, in the constructor, and repaints them from a candidate record
 * on each Assemble call. Assemble reads the onboarding state first and shows either the empty mark
 * alone or the whole card with its figures, texts, tints and skills. The card does not react to
 * taps itself: RecruitmentControl binds BtnHire and hires by Slot. Widgets are written only during
 * Assemble, so a later change to the record appears after the next call.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Texts;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.Recruitment;

/// <summary>One candidate card: head, quality, name, money figures, needs, mood, health, skills and the hire button.</summary>
public sealed class RecruitItem
{
    /// <summary>The card's children a view binds, relative to the card.</summary>
    public static readonly string[] ChildPaths =
    [
        "ImgIcon", "ImgQuality", "ImgQualityNameBg", "ImgQualityNameBg/TextQualityName", "TextName", "TextLevel",
        "TextRevenue", "TextOUTPUT", "TextWage", "TextMH", "TextNeed", "TextFavor", "TextHSE", "BtnHire", "img_empty",
        "Skill_1", "Skill_2",
    ];

    private readonly Node? _card;
    private readonly Image? _imgIcon;
    private readonly Image? _imgQuality;
    private readonly Image? _imgQualityNameBg;
    private readonly EngineText? _textQualityName;
    private readonly EngineText? _textName;
    private readonly EngineText? _textLevel;
    private readonly EngineText? _textRevenue;
    private readonly EngineText? _textOutput;
    private readonly EngineText? _textWage;
    private readonly EngineText? _textMH;
    private readonly EngineText? _textNeed;
    private readonly EngineText? _textFavor;
    private readonly EngineText? _textHSE;
    private readonly Node? _imgEmpty;
    private readonly SkillItem[] _skillItems;
    /// <summary>
    /// Null until the first Assemble. It stays set for a hired candidate too, so IsEmpty, not a
    /// null check here, tells whether a candidate is on offer.
    /// </summary>
    private RecruitData? _recruitData;
    /// <summary>
    /// Kept only for the CubicleID property; the hire in RecruitmentControl takes its cubicle from
    /// the screen's data instead.
    /// </summary>
    private int _cubicleID;

    /// <summary>Binds the card node's children.</summary>
    public RecruitItem(Node? card, int slot)
    {
        _card = card;
        Slot = slot;
        _imgIcon = ScreenWidgets.ImageAt(card, "ImgIcon");
        _imgQuality = ScreenWidgets.ImageAt(card, "ImgQuality");
        _imgQualityNameBg = ScreenWidgets.ImageAt(card, "ImgQualityNameBg");
        _textQualityName = ScreenWidgets.TextAt(card, "ImgQualityNameBg/TextQualityName");
        _textName = ScreenWidgets.TextAt(card, "TextName");
        _textLevel = ScreenWidgets.TextAt(card, "TextLevel");
        _textRevenue = ScreenWidgets.TextAt(card, "TextRevenue");
        _textOutput = ScreenWidgets.TextAt(card, "TextOUTPUT");
        _textWage = ScreenWidgets.TextAt(card, "TextWage");
        _textMH = ScreenWidgets.TextAt(card, "TextMH");
        _textNeed = ScreenWidgets.TextAt(card, "TextNeed");
        _textFavor = ScreenWidgets.TextAt(card, "TextFavor");
        _textHSE = ScreenWidgets.TextAt(card, "TextHSE");
        BtnHire = card?.Find("BtnHire");
        // Kept as a node because Assemble compares it with the card's direct children to choose
        // which of them are active.
        _imgEmpty = card?.Find("img_empty");
        // Both entries exist even when the card or a skill node is missing, so Assemble can loop
        // over the array without checking it.
        _skillItems = [new SkillItem(card?.Find("Skill_1")), new SkillItem(card?.Find("Skill_2"))];
    }

    /// <summary>The slot number shown, 1 to 3.</summary>
    public int Slot { get; }

    /// <summary>The card's node.</summary>
    public Node? Node => _card;

    /// <summary>The hire button.</summary>
    public Node? BtnHire { get; }

    /// <summary>The candidate shown, or null.</summary>
    public RecruitData? RecruitData => _recruitData;

    /// <summary>True while the card shows the empty mark of a hired (or missing) candidate.</summary>
    public bool IsEmpty => _imgEmpty is { ActiveSelf: true };

    /// <summary>The card's texts, for checks and tests.</summary>
    public string NameText => _textName?.Content ?? "";

    /// <summary>Shows or hides the card.</summary>
    public void SetVisible(bool visible) => ScreenWidgets.Show(_card, visible);

    /// <summary>Shows <paramref name="record"/> on the card: only the empty mark for a hired or unset candidate.</summary>
    public void Assemble(int cubicleID, RecruitData record)
    {
        _cubicleID = cubicleID;
        _recruitData = record;
        var state = record.GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState);
        // A state that was never set counts the same as a hired candidate: both leave nothing to
        // offer.
        var empty = state is EmployeeOnboardingState.Undefine or EmployeeOnboardingState.PendingHired;
        foreach (var child in _card?.Children ?? [])
        {
            // One comparison covers both cases. When empty is true, only the mark matches and
            // turns on; when it is false, the mark turns off and its siblings turn on. Without a
            // mark node, an empty card hides all its children and IsEmpty stays false.
            child.SetActive(empty == (child == _imgEmpty));
        }

        if (empty)
        {
            // The hidden widgets keep the previous candidate's texts, so NameText can still return
            // the old name; check IsEmpty before relying on it.
            return;
        }

        var quality = record.GetPropertyValue<int>(EmployeePropertyDefine.Quality);
        var produce = record.GetPropertyValue<int>(EmployeePropertyDefine.Produce);
        var salary = record.GetPropertyValue<int>(EmployeePropertyDefine.SalaryExpected);
        var hours = record.GetPropertyValue<int>(EmployeePropertyDefine.ExpectedWorkhour);
        var form = FormConfig.GetDataByKey(record.GetPropertyValue<int>(EmployeePropertyDefine.FormId));

        // A FormId without a config entry gives an empty sprite name instead of failing.
        ScreenWidgets.SetSprite(_imgIcon, form?.Icon ?? "");
        // The stored name goes through Localize like a text key; a null name becomes an empty
        // string first.
        ScreenWidgets.SetText(_textName, ScreenWidgets.Localize(record.GetPropertyValue<string>(EmployeePropertyDefine.Name) ?? ""));
        ScreenWidgets.SetText(_textQualityName, ScreenWidgets.Localize(QualityLook.NameKey(quality)));
        TintAll(quality);
        // The level is a fixed text and is not read from the record.
        ScreenWidgets.SetText(_textLevel, "1");
        // Revenue is what the expected hours produce less the expected salary: 50 produced over 8
        // hours at a salary of 300 gives 50 * 8 - 300 = 100. It goes below zero when the salary is
        // larger.
        ScreenWidgets.SetText(_textRevenue, ScreenWidgets.Localize("roleability_type_rev")
            + ScreenWidgets.Format("roleability_num_03", StringConvertTool.ShowMoney((produce * hours) - salary)));
        ScreenWidgets.SetText(_textOutput, ScreenWidgets.Fill("{0}{1}", ScreenWidgets.Localize("roleability_type_output"),
            ScreenWidgets.Format("roleability_num_04", StringConvertTool.ShowMoney(produce))));
        // The salary is passed as a plain number, while revenue and output go through ShowMoney
        // first.
        ScreenWidgets.SetText(_textWage, ScreenWidgets.Localize("roleability_type_wage") + ScreenWidgets.Format("roleability_num_03", salary));
        ScreenWidgets.SetText(_textMH, ScreenWidgets.Localize("roleability_type_mh") + ScreenWidgets.Format("roleability_num_05", hours));
        ScreenWidgets.SetText(_textNeed, ScreenWidgets.Localize("roleability_type_requirements") + EmployeeLines.Requirements(record, 1));
        // Favorability and health are printed as stored, without scaling: 80 reads as 80%.
        ScreenWidgets.SetText(_textFavor, ScreenWidgets.Localize("roleability_type_favor") + ScreenWidgets.Fill("{0}%", record.GetPropertyValue<int>(EmployeePropertyDefine.Favorability)));
        ScreenWidgets.SetText(_textHSE, ScreenWidgets.Localize("roleability_type_hse") + ScreenWidgets.Fill("{0}%", record.GetPropertyValue<int>(EmployeePropertyDefine.Health)));
        var skills = record.SkillGroup.Skills;
        // Runs over the card's two places, not the candidate's skills: with one skill the second
        // place gets null, which replaces the previous candidate's skill, and a third skill would
        // not be shown.
        for (var i = 0; i < _skillItems.Length; i++)
        {
            _skillItems[i].SetItem(i < skills.Count ? skills[i] : null);
        }
    }

    /// <summary>The cubicle the card hires into.</summary>
    public int CubicleID => _cubicleID;

    /// <summary>
    /// Takes the frame and name band colours from the same quality so the two agree. Each image is
    /// checked separately, so a missing one does not keep the other from being tinted.
    /// </summary>
    private void TintAll(int quality)
    {
        if (_imgQuality != null)
        {
            _imgQuality.Color = QualityLook.Frame(quality);
        }

        if (_imgQualityNameBg != null)
        {
            _imgQualityNameBg.Color = QualityLook.Band(quality);
        }
    }
}
