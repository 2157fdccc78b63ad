/*
 * Looks up the recruitment panel's nodes once in InitView and writes the recruitment module's
 * state and the config tables' prices into them on each RefreshView. Candidate cards are
 * RecruitItem objects, one per slot, while the third slot swaps between its card and the unlock
 * card. RefreshCounting rewrites just the countdown, so it can run between full refreshes.
 * InitView has to come first, and DeinitView drops the references again. Buttons are only exposed
 * as nodes; nothing here handles a press.
 */
using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Rules.Persistence;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.Recruitment;

/// <summary>The recruitment panel: the candidate cards, the locked third slot, the refresh buttons with their prices and timers.</summary>
public sealed class RecruitmentView : UIView
{
    private const string BottomPath = "Content/Bottom";
    private const string BlankPath = "Content/Middle/BtnBlank";
    private const string MaskPath = "Content/Mask";
    /// <summary>
    /// Relative to the bottom node, as is the unlock card's path below, while the three paths above
    /// start at the screen's root.
    /// </summary>
    private const string GridPath = "RecruitmentGrid";
    private const string UnlockCardPath = "RecruitmentGrid/RecruitItemUnlock";
    /// <summary>
    /// Slots count from 1, and RefreshView treats the last one as the slot that can be locked.
    /// Changing this number therefore moves the lock as well as the number of cards, and the panel
    /// needs a RecruitItem node for each number.
    /// </summary>
    private const int SlotCount = 3;

    /// <summary>
    /// Relative to the bottom node; BoundPaths puts BottomPath in front, so "BtnClose" is listed as
    /// "Content/Bottom/BtnClose". Keep the names in step with the lookups in InitView.
    /// </summary>
    private static readonly string[] _bottomPaths =
    [
        "InfoContent", "InfoContent/TextDES", "BtnInfo", "BtnClose", "TextFreeRefreshTime", UnlockCardPath,
        UnlockCardPath + "/TextDiamondPrice", UnlockCardPath + "/BtnUnlock", "BtnMoneyRefresh", "BtnMoneyRefresh/TextMoneyPrice",
        "BtnRVRefresh", "BtnRVRefresh/TextFreeCounting", "TextRareAssurance", "TextEpicAssurance", "BtnDiamondRefresh",
        "BtnDiamondRefresh/TextDiamondPrice", GridPath,
    ];

    /// <summary>
    /// The order here is the order of the lines in the info panel.
    /// </summary>
    private static readonly string[] _infoKeys =
        ["text_hire_01", "text_hire_01_01", "text_hire_02", "text_hire_02_01", "text_hire_03", "text_hire_03_01"];

    /// <summary>
    /// Slot n sits at index n - 1, an order that InitView builds and RefreshView relies on.
    /// </summary>
    private readonly List<RecruitItem> _recruitItems = [];
    private readonly List<RecruitData> _recruitDatas = [];
    private Node? _bottom;
    private Node? _infoContent;
    private EngineText? _textFreeRefreshTime;
    private EngineText? _textUnlockPrice;
    private EngineText? _textMoneyPrice;
    private EngineText? _textFreeCounting;
    private EngineText? _textRareAssurance;
    private EngineText? _textEpicAssurance;
    private EngineText? _textDiamondPrice;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths =>
    [
        BottomPath, BlankPath, MaskPath,
        .. _bottomPaths.Select(path => BottomPath + "/" + path),
        .. Enumerable.Range(1, SlotCount).SelectMany(slot => RecruitItem.ChildPaths.Select(child => CardPath(slot) + "/" + child)),
        .. Enumerable.Range(1, SlotCount).SelectMany(slot => Enumerable.Range(1, 2)
            .SelectMany(skill => CubicleInfo.SkillItem.ChildPaths.Select(child => CardPath(slot) + "/Skill_" + skill + "/" + child))),
    ];

    /// <summary>The three candidate cards, slot 1 first.</summary>
    public IReadOnlyList<RecruitItem> RecruitItems => _recruitItems;

    /// <summary>The card of the locked third slot.</summary>
    public Node? UnlockCard { get; private set; }

    /// <summary>The close button, the background button and the info button with its panel.</summary>
    public Node? BtnClose { get; private set; }

    /// <summary>The background beside the panel; a tap closes the screen.</summary>
    public Node? BtnBlank { get; private set; }

    /// <summary>The info button.</summary>
    public Node? BtnInfo { get; private set; }

    /// <summary>The info panel; a tap hides it.</summary>
    public Node? InfoContent => _infoContent;

    /// <summary>The Fund, video and Diamond refresh buttons.</summary>
    public Node? BtnMoneyRefresh { get; private set; }

    /// <summary>The free (video) refresh button.</summary>
    public Node? BtnRVRefresh { get; private set; }

    /// <summary>The Diamond refresh button.</summary>
    public Node? BtnDiamondRefresh { get; private set; }

    /// <summary>The button that buys the third slot.</summary>
    public Node? BtnUnlock { get; private set; }

    /// <summary>The input mask shown while the cards slide.</summary>
    public Node? Mask { get; private set; }

    /// <summary>The free-refresh countdown as shown.</summary>
    public string FreeCountingText => _textFreeCounting?.Content ?? "";

    /// <summary>The counter towards the free pool's guaranteed candidate, as shown.</summary>
    public string RareAssuranceText => _textRareAssurance?.Content ?? "";

    /// <summary>The counter towards the Diamond pool's guaranteed candidate, as shown.</summary>
    public string EpicAssuranceText => _textEpicAssurance?.Content ?? "";

    /// <summary>The Fund refresh price as shown.</summary>
    public string MoneyPriceText => _textMoneyPrice?.Content ?? "";

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        // Comes first because most lookups below start from this node; without it they give null,
        // and the widget helpers then do nothing.
        _bottom = param.Root.Find(BottomPath);
        _infoContent = _bottom?.Find("InfoContent");
        BtnInfo = _bottom?.Find("BtnInfo");
        BtnClose = _bottom?.Find("BtnClose");
        BtnBlank = param.Root.Find(BlankPath);
        Mask = param.Root.Find(MaskPath);
        _textFreeRefreshTime = ScreenWidgets.TextAt(_bottom, "TextFreeRefreshTime");
        // Found before its price text and buy button, which are looked up beneath it.
        UnlockCard = _bottom?.Find(UnlockCardPath);
        _textUnlockPrice = ScreenWidgets.TextAt(UnlockCard, "TextDiamondPrice");
        BtnUnlock = UnlockCard?.Find("BtnUnlock");
        BtnMoneyRefresh = _bottom?.Find("BtnMoneyRefresh");
        _textMoneyPrice = ScreenWidgets.TextAt(BtnMoneyRefresh, "TextMoneyPrice");
        BtnRVRefresh = _bottom?.Find("BtnRVRefresh");
        _textFreeCounting = ScreenWidgets.TextAt(BtnRVRefresh, "TextFreeCounting");
        _textRareAssurance = ScreenWidgets.TextAt(_bottom, "TextRareAssurance");
        _textEpicAssurance = ScreenWidgets.TextAt(_bottom, "TextEpicAssurance");
        BtnDiamondRefresh = _bottom?.Find("BtnDiamondRefresh");
        _textDiamondPrice = ScreenWidgets.TextAt(BtnDiamondRefresh, "TextDiamondPrice");
        // Starts the list afresh, since cards left from an earlier InitView would keep the first
        // indexes and RefreshView would fill those instead of the new ones.
        _recruitItems.Clear();
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            // A card is added even when its node is not found, which keeps index and slot number
            // aligned. Slot 2 looks for "RecruitmentGrid/RecruitItem2".
            _recruitItems.Add(new RecruitItem(_bottom?.Find(GridPath + "/RecruitItem" + slot.ToString(CultureInfo.InvariantCulture)), slot));
        }

        // Written only here, in the language in force at this moment; RefreshView does not renew
        // it.
        ScreenWidgets.SetText(ScreenWidgets.TextAt(_infoContent, "TextDES"), string.Join(
            "\n",
            _infoKeys.Select(ScreenWidgets.Localize)));
        // The mask starts hidden and RefreshView leaves it alone, so code that shows it must also
        // hide it.
        ScreenWidgets.Show(Mask, false);
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        // From here on the text properties return an empty string and RefreshView finds no cards,
        // until InitView runs again.
        _recruitItems.Clear();
        _recruitDatas.Clear();
        _bottom = null;
        _infoContent = null;
        _textFreeRefreshTime = null;
        _textUnlockPrice = null;
        _textMoneyPrice = null;
        _textFreeCounting = null;
        _textRareAssurance = null;
        _textEpicAssurance = null;
        _textDiamondPrice = null;
        BtnInfo = null;
        BtnClose = null;
        BtnBlank = null;
        Mask = null;
        UnlockCard = null;
        BtnUnlock = null;
        BtnMoneyRefresh = null;
        BtnRVRefresh = null;
        BtnDiamondRefresh = null;
    }

    /// <summary>Shows or hides the info panel.</summary>
    public void ShowInfo(bool shown) => ScreenWidgets.Show(_infoContent, shown);

    /// <summary>Shows the slots of the pool for <paramref name="cubicleID"/>, today's refresh count, the timer, the guarantees and the prices.</summary>
    public void RefreshView(int cubicleID)
    {
        // A full refresh also closes the info panel, even if the player is reading it.
        ShowInfo(false);
        _recruitDatas.Clear();
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            var record = RecruitmentModule.GetDataByID(slot);
            // Gives null instead of throwing when the list has no card for the slot, as before
            // InitView.
            var item = _recruitItems.ElementAtOrDefault(slot - 1);
            // Only slot 3 can be locked, and every slot type other than Unlocked counts as locked.
            // Slots 1 and 2 depend on their record alone.
            var lockedSlot = slot == SlotCount && RecruitmentModule.SlotType != RecruitSlotType.Unlocked;
            item?.SetVisible(record != null && !lockedSlot);
            if (record != null)
            {
                _recruitDatas.Add(record);
                // A locked third slot can already have a candidate; its card stays hidden and is
                // not filled.
                if (!lockedSlot)
                {
                    item?.Assemble(cubicleID, record);
                }
            }
        }

        // Uses the same test as the third card, so the two never show together. With the slot
        // unlocked but no record for it, neither shows.
        ScreenWidgets.Show(UnlockCard, RecruitmentModule.SlotType != RecruitSlotType.Unlocked);

        var free = RecruitConfig.GetDataByKey(RecruitmentModule.FreePool);
        var diamond = RecruitConfig.GetDataByKey(RecruitmentModule.DiamondPool);
        var maxRefresh = free?.MaxRefresh ?? 0;
        // The count is stored per pool, under the key prefix followed by the pool's number, with 0
        // passed as the default.
        var today = ArchiveModule.Get(ArchiveCatalogueDefine.RecuritDailyRefreshTime + RecruitmentModule.FreePool, 0);
        // Shows what is left, not what is used: with a maximum of 5 and 2 refreshes today the
        // arguments are 3 and 5. A missing pool row makes the maximum 0.
        ScreenWidgets.SetText(_textFreeRefreshTime, ScreenWidgets.Format("text_hire_05", maxRefresh - today, maxRefresh));
        RefreshCounting();
        ScreenWidgets.SetText(_textRareAssurance, Assurance(RecruitmentModule.FreePool, free));
        ScreenWidgets.SetText(_textEpicAssurance, Assurance(RecruitmentModule.DiamondPool, diamond));
        // A missing config row shows as price 0 here and in the two prices below.
        ScreenWidgets.SetText(_textMoneyPrice, Price(RecruitConfig.GetDataByKey(RecruitmentModule.FundPool)?.Value ?? 0));
        ScreenWidgets.SetText(_textDiamondPrice, Price(diamond?.Value ?? 0));
        // The third slot's price comes from the global table, unlike the refresh prices, which are
        // the Value of their pool's row.
        ScreenWidgets.SetText(_textUnlockPrice, Price(GlobalConfig.GetDataByKey("RecruitCell")?.Goobal_num ?? 0));
    }

    /// <summary>Shows the time until the free refresh.</summary>
    public void RefreshCounting() =>
        ScreenWidgets.SetText(_textFreeCounting, ScreenWidgets.Format("text_hire_08", ScreenWidgets.Clock(RecruitmentModule.GetCDRemainTime())));

    /// <summary>
    /// Full path from the screen's root, as BoundPaths needs it: slot 2 gives
    /// "Content/Bottom/RecruitmentGrid/RecruitItem2".
    /// </summary>
    private static string CardPath(int slot) => BottomPath + "/" + GridPath + "/RecruitItem" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Plain digits without group separators, the same in every language: 12500 shows as "12500".
    /// </summary>
    private static string Price(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Progress 3 with a row value of 10 gives "(3/10)"; without a row the second number is 0. The
    /// format is fixed and not localized.
    /// </summary>
    private static string Assurance(int pool, RecruitTemplate? row) => ScreenWidgets.Fill(
        "({0}/{1})",
        RecruitmentModule.GetGuaranteeProgress(pool),
        row?.MinimuTimes ?? 0);
}
