/*
 * Binds the cubicle panel's nodes and fills its tabs from cubicle and part data. InitView runs
 * first: it looks up the nodes, stores the text widgets by name and creates the grid wrapper, and
 * DeinitView lets go of them. ShowPage then picks the visible tab, while RefreshCubicleInfoView
 * loads the part ids and passes through SelectPart to RefreshCubiclePartInfo, which draws the
 * chosen part. The part id list and the selected index tie these steps together: a grid index
 * means something only against the list loaded last.
 */
using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Cubicles;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>The cubicle panel: tabs, the part grid with the selected part, the employee tab and the empty view.</summary>
public sealed partial class CubicleInfoView : UIView
{
    /// <summary>
    /// Paths are relative to the panel's root. BoundPaths and InitView both build on these
    /// constants, so moving a subtree in the layout means changing one prefix here.
    /// </summary>
    private const string SubView = "Content/Bottom/SubViewContent";
    private const string EmployeeView = SubView + "/EmployeeInfoView";
    private const string UpgradeView = SubView + "/CubicleUpgradeView";
    private const string Efficiency = "Content/Bottom/EfficiencyInfoContent";

    /// <summary>
    /// Serve twice: as paths below the employee view in BoundPaths and, unchanged, as keys of
    /// _texts in InitView. A nested path here would therefore become a key with a slash in it.
    /// </summary>
    private static readonly string[] _employeeTexts =
    [
        "TextProfit", "TextEfficiency", "TextProduce", "TextSalary", "TextWorkhour", "TextFavor", "TextHealth",
        "TextEmployeeLevel", "TextEmployeeRequirement", "TextEmployeeName",
    ];

    /// <summary>
    /// Go into BoundPaths only. The two nested texts among them get their shorter _texts keys by
    /// hand in InitView.
    /// </summary>
    private static readonly string[] _employeeNodes =
    [
        "ImgQualityBG", "ImgQualityNameBg", "ImgQualityNameBg/TextQualityName", "ImgPainting", "BtnFireEmployee",
        "BtnEmployeeLevelUp", "BtnEmployeeLevelUp/TextEmployeeLevelUPCost", "BtnEmployeeAdjust", "BtnHealthInfo",
        "BtnFavorInfo", "BtnEfficiencyInfo", "Lover", "TextSkillDes", "ImgEmployeeMaxLevel",
    ];

    /// <summary>
    /// The five texts here are named again in InitView's loop over the upgrade view; a new text has
    /// to be added in both places to be bound and also reachable through _texts.
    /// </summary>
    private static readonly string[] _upgradeNodes =
    [
        "ScrollView", "BtnUpgradeItem", "TextCubicleEfficiency", "TextItemName", "TextItemEfficiency", "TextItemDes",
        "TextItemUpgradeCost", "ImgCubicleItem",
    ];

    /// <summary>
    /// Keyed by the widget's short name. A value is null when the widget wasn't found, and readers
    /// use GetValueOrDefault, so a missing key and a missing widget behave alike.
    /// </summary>
    private readonly Dictionary<string, EngineText?> _texts = [];
    private readonly SkillItem[] _skillItems = new SkillItem[2];
    /// <summary>
    /// Position in this list equals the grid index, because the cells are built from the same list
    /// in the same order; that is how an index leads back to a part id.
    /// </summary>
    private List<int> _partIds = [];
    /// <summary>
    /// Left alone by DeinitView, so it may be too large for the next cubicle's list until
    /// RefreshCubicleInfoView clamps it.
    /// </summary>
    private int _index;
    private CubicleUpgradeItemScrollView? _scrollView;
    private Node? _employeeView;
    private Node? _upgradeView;
    private Node? _emptyView;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths =>
    [
        "Content", "Content/Top", "Content/Middle", "Content/Bottom", "Content/Middle/BtnBlank", SubView + "/BtnClose",
        SubView + "/OperateMenu/BtnCubicle/Background", SubView + "/OperateMenu/BtnCubicle/Label",
        SubView + "/OperateMenu/BtnEmployee/Background", SubView + "/OperateMenu/BtnEmployee/Label",
        SubView + "/OperateMenu/BtnHireEmployee", SubView + "/TextCubicleName", SubView + "/EmployeeEmptyView",
        Efficiency, Efficiency + "/TextSkillInfo", Efficiency + "/TextHseInfo", Efficiency + "/TextCubicleInfo",
        Efficiency + "/TextLoveInfo", EmployeeView, UpgradeView,
        .. _employeeTexts.Concat(_employeeNodes).Select(path => EmployeeView + "/" + path),
        .. Enumerable.Range(1, 2).SelectMany(slot => SkillItem.ChildPaths.Select(child => EmployeeView + "/Skill_" + slot + "/" + child)),
        .. _upgradeNodes.Select(path => UpgradeView + "/" + path),
        .. CubicleUpgradeItemCell.ChildPaths.Select(child => UpgradeView + "/ScrollView/CubicleUpgradeItemCell/" + child),
    ];

    /// <summary>The part grid.</summary>
    public CubicleUpgradeItemScrollView? ScrollView => _scrollView;

    /// <summary>The selected grid index (kept across openings).</summary>
    public int SelectedIndex => _index;

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        var root = param.Root;
        BtnBlank = root.Find("Content/Middle/BtnBlank");
        BtnClose = root.Find(SubView + "/BtnClose");
        BtnCubicle = root.Find(SubView + "/OperateMenu/BtnCubicle");
        BtnEmployee = root.Find(SubView + "/OperateMenu/BtnEmployee");
        BtnHireEmployee = root.Find(SubView + "/OperateMenu/BtnHireEmployee");
        EfficiencyInfoContent = root.Find(Efficiency);
        _emptyView = root.Find(SubView + "/EmployeeEmptyView");
        _employeeView = root.Find(EmployeeView);
        _upgradeView = root.Find(UpgradeView);
        // The lookups from here on start at the two sub-views, so those must be found first; if
        // one is null, its children become null too instead of throwing.
        BtnFireEmployee = _employeeView?.Find("BtnFireEmployee");
        BtnEmployeeLevelUp = _employeeView?.Find("BtnEmployeeLevelUp");
        BtnEmployeeAdjust = _employeeView?.Find("BtnEmployeeAdjust");
        BtnHealthInfo = _employeeView?.Find("BtnHealthInfo");
        BtnFavorInfo = _employeeView?.Find("BtnFavorInfo");
        BtnEfficiencyInfo = _employeeView?.Find("BtnEfficiencyInfo");
        Lover = _employeeView?.Find("Lover");
        BtnUpgradeItem = _upgradeView?.Find("BtnUpgradeItem");
        _texts.Clear();
        _texts["TextCubicleName"] = ScreenWidgets.TextAt(root, SubView + "/TextCubicleName");
        foreach (var name in _employeeTexts)
        {
            _texts[name] = ScreenWidgets.TextAt(_employeeView, name);
        }

        foreach (var name in new[] { "TextCubicleEfficiency", "TextItemName", "TextItemEfficiency", "TextItemDes", "TextItemUpgradeCost" })
        {
            _texts[name] = ScreenWidgets.TextAt(_upgradeView, name);
        }

        foreach (var name in new[] { "TextSkillInfo", "TextHseInfo", "TextCubicleInfo", "TextLoveInfo" })
        {
            _texts[name] = ScreenWidgets.TextAt(EfficiencyInfoContent, name);
        }

        // Stored under the last path segment rather than the full path, so
        // TextOf("TextQualityName") finds it.
        _texts["TextQualityName"] = ScreenWidgets.TextAt(_employeeView, "ImgQualityNameBg/TextQualityName");
        _texts["TextEmployeeLevelUPCost"] = ScreenWidgets.TextAt(_employeeView, "BtnEmployeeLevelUp/TextEmployeeLevelUPCost");
        _skillItems[0] = new SkillItem(_employeeView?.Find("Skill_1"));
        _skillItems[1] = new SkillItem(_employeeView?.Find("Skill_2"));
        // A new wrapper starts with selection −1, so the first SelectPart after binding counts as
        // a change and draws the highlight even when _index kept its old value.
        _scrollView = new CubicleUpgradeItemScrollView(_upgradeView?.Find("ScrollView"));
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        // Must come before the reference is dropped: it detaches the click handlers from the cells
        // and clears the grid's bind callback.
        _scrollView?.Release();
        _scrollView = null;
        _texts.Clear();
        // With no ids left, RefreshCubiclePartInfo rejects any index and returns early.
        _partIds = [];
        _employeeView = null;
        _upgradeView = null;
        _emptyView = null;
        BtnBlank = BtnClose = BtnCubicle = BtnEmployee = BtnHireEmployee = EfficiencyInfoContent = null;
        BtnFireEmployee = BtnEmployeeLevelUp = BtnEmployeeAdjust = BtnHealthInfo = BtnFavorInfo = BtnEfficiencyInfo = Lover = BtnUpgradeItem = null;
    }

    /// <summary>The text of a named text widget as shown, for checks ("TextItemUpgradeCost").</summary>
    public string TextOf(string name) => _texts.GetValueOrDefault(name)?.Content ?? "";

    /// <summary>Shows the tab's views, tab looks, the cubicle's name and the hire button (on the employee side of an empty cubicle).</summary>
    public void ShowPage(CubicleInfoControl.CubiclePage page, int cubicleID, bool emptyCubicle)
    {
        ScreenWidgets.Show(_employeeView, page == CubicleInfoControl.CubiclePage.Employee);
        ScreenWidgets.Show(_upgradeView, page == CubicleInfoControl.CubiclePage.Cubicle);
        ScreenWidgets.Show(_emptyView, page == CubicleInfoControl.CubiclePage.EmptyView);
        var cubicleTab = page == CubicleInfoControl.CubiclePage.Cubicle;
        // The empty view belongs to the employee tab, so that tab stays lit when there is no
        // employee to show.
        var employeeSide = page is CubicleInfoControl.CubiclePage.Employee or CubicleInfoControl.CubiclePage.EmptyView;
        ShowTab(BtnCubicle, "text_office_01", cubicleTab);
        ShowTab(BtnEmployee, "text_office_02", employeeSide);
        ScreenWidgets.SetText(_texts.GetValueOrDefault("TextCubicleName"), ScreenWidgets.Localize(BuildConfig.GetDataByKey(cubicleID)?.Name ?? ""));
        ScreenWidgets.Show(BtnHireEmployee, employeeSide && emptyCubicle);
    }

    /// <summary>Fills the cubicle tab: the grid of parts, the selected part and the cubicle's efficiency bonus.</summary>
    public void RefreshCubicleInfoView(int cubicleID, CubiclePartInfoData partInfo)
    {
        _partIds = CubicleModule.GetCubicleDataByID(cubicleID)?.PartsID.ToList() ?? [];
        // Runs before the empty check so that a cubicle without parts also clears the cells of the
        // previous one.
        _scrollView?.SetItems(_partIds.Select((id, index) => new CubicleUpgradeItemData(index, id)).ToList());
        // Leaving here also protects the clamp below: with a count of 0 its upper bound would be
        // −1, and Math.Clamp throws when the maximum is below the minimum.
        if (_partIds.Count == 0)
        {
            LogModule.Error("Cubicle contains none part, pls check config");
            return;
        }

        // Keeps the earlier choice where possible: index 5 in a cubicle with 4 parts becomes 3,
        // while index 2 stays 2.
        _index = Math.Clamp(_index, 0, _partIds.Count - 1);
        SelectPart(_index, partInfo);
        ScreenWidgets.SetText(_texts.GetValueOrDefault("TextCubicleEfficiency"), ScreenWidgets.Localize("roleability_type_eff")
            + ScreenWidgets.Format("roleability_num_01", CubicleModule.RefreshCubicleBuff(cubicleID)));
    }

    /// <summary>Selects a grid index and shows that part.</summary>
    public void SelectPart(int index, CubiclePartInfoData partInfo)
    {
        // Does nothing when the index is unchanged, whereas the next call refills the details
        // regardless, so selecting the same part again still shows its new level and price.
        _scrollView?.UpdateSelection(index);
        RefreshCubiclePartInfo(index, partInfo);
    }

    /// <summary>Shows the part at grid <paramref name="index"/>: picture, name, description, effect and upgrade price.</summary>
    public void RefreshCubiclePartInfo(int index, CubiclePartInfoData partInfo)
    {
        if (index < 0 || index >= _partIds.Count)
        {
            return;
        }

        _index = index;
        // Written to the caller's object before the lookups, so it names the chosen part even when
        // its data or config row is missing and the texts stay as they were.
        partInfo.PartID = _partIds[index];
        var part = CubicleModule.GetCubiclePartDataByID(partInfo.PartID);
        var row = PartsConfig.GetDataByKey(partInfo.PartID);
        if (part == null || row == null)
        {
            return;
        }

        var effect = part.GetEffectValue();
        var state = CubicleModule.CanCubiclePartUpgrade(part.ID);
        // Picks the entry of the per-level lists. With a StartLevel above 0 the lists begin at
        // level 1, so level 3 reads entry 2; with StartLevel 0, level 3 reads entry 3. Max turns
        // the −1 of a level 0 part into 0, and an entry past the end gives an empty text or sprite
        // name.
        var i = Math.Max(0, part.Level - (row.StartLevel > 0 ? 1 : 0));
        ScreenWidgets.SetText(_texts.GetValueOrDefault("TextItemName"), ScreenWidgets.Localize(row.Names.ElementAtOrDefault(i) ?? ""));
        ScreenWidgets.SetText(_texts.GetValueOrDefault("TextItemDes"), ScreenWidgets.Localize(row.Descriptions.ElementAtOrDefault(i) ?? ""));
        ScreenWidgets.SetSprite(ScreenWidgets.ImageAt(_upgradeView, "ImgCubicleItem"), row.LevelIcons.ElementAtOrDefault(i) ?? "");
        // Only the maximum level hides the button and price; any other upgrade error leaves both
        // visible.
        var maxLevel = state == CubiclePartUpgradeError.MaxLevel;
        ScreenWidgets.Show(BtnUpgradeItem, !maxLevel);
        ScreenWidgets.Show(_texts.GetValueOrDefault("TextItemUpgradeCost")?.Node, !maxLevel);
        ScreenWidgets.SetText(_texts.GetValueOrDefault("TextItemUpgradeCost"), part.GetNextLevelCost().ToString(CultureInfo.InvariantCulture));
        // Shows the gain, not the next total: an effect of 5 now and 8 at the next level adds a 3.
        // The check keeps GetEffectValueByLevel from being asked for a level above the maximum.
        var next = part.Level < part.GetMaxLevel()
            ? " " + ScreenWidgets.Format("roleability_num_01_01", part.GetEffectValueByLevel(part.Level + 1) - effect)
            : "";
        ScreenWidgets.SetText(_texts.GetValueOrDefault("TextItemEfficiency"), ScreenWidgets.Localize("roleability_type_eff")
            + ScreenWidgets.Format("roleability_num_01", effect) + next);
    }

    /// <summary>Redraws the grid's cells (levels and locks).</summary>
    public void RedrawCells() => _scrollView?.RedrawCells();

    /// <summary>
    /// ShowPage calls this for both tabs on each page change, so sprite, tint and label colour are
    /// set in both directions and nothing lingers from the earlier state. A missing background or
    /// label is skipped without affecting the other.
    /// </summary>
    private static void ShowTab(Node? tab, string key, bool selected)
    {
        var background = ScreenWidgets.ImageAt(tab, "Background");
        ScreenWidgets.SetSprite(background, selected ? "ui/tab_on" : "ui/tab_off");
        if (background != null)
        {
            // The white label of the other tab needs a darker tab under it.
            background.Color = selected ? Rgba.White : new Rgba(166, 144, 120);
        }

        if (ScreenWidgets.TextAt(tab, "Label") is { } label)
        {
            label.Content = ScreenWidgets.Localize(key);
            label.Color = selected ? new Rgba(0, 0, 0) : new Rgba(255, 255, 255);
        }
    }
}
