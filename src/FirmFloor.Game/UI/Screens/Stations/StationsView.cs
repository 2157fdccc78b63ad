using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.UI.Screens.Menu;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.UI.Screens.Stations;

/// <summary>
/// Every unlocked workstation in "StationScrollView", one row each with its five parts ("Part1" … "Part5": name
/// and level, effect now and after the next upgrade, the upgrade's price on its button); and the blocks still
/// locked in "BlockScrollView" with their price and what each needs to open.
/// </summary>
public sealed class StationsView : MenuPanelView
{
    /// <summary>The stations' list.</summary>
    public const string StationListPath = "StationScrollView";

    /// <summary>The locked blocks' list.</summary>
    public const string BlockListPath = "BlockScrollView";

    /// <summary>Parts shown per station.</summary>
    public const int PartSlots = 5;

    private static readonly string[] _partChildren = ["TextPart", "TextEffect", "BtnUpgrade", "BtnUpgrade/TextPrice", "TextMax"];

    /// <summary>The path of a part's slot in a station row, 0-based.</summary>
    public static string PartPath(int slot) => "Part" + (slot + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The stations' list.</summary>
    public ScrollList? StationList => ListAt(StationListPath);

    /// <inheritdoc />
    protected override IEnumerable<string> ListPaths => [StationListPath, BlockListPath];

    /// <inheritdoc />
    protected override IEnumerable<string> PanelPaths =>
    [
        StationListPath, StationListPath + "/StationRow/TextName", StationListPath + "/StationRow/TextTotal",
        .. Enumerable.Range(0, PartSlots).SelectMany(slot => _partChildren.Select(child => StationListPath + "/StationRow/" + PartPath(slot) + "/" + child)),
        BlockListPath, BlockListPath + "/BlockRow/TextName", BlockListPath + "/BlockRow/TextNeed", BlockListPath + "/BlockRow/TextPrice",
        BlockListPath + "/BlockRow/TextState", "TextNoBlocks",
    ];

    /// <summary>Shows the stations and the locked blocks.</summary>
    public void Show(IReadOnlyList<CubicleData> stations, IReadOnlyList<CubicleBlockData> blocks)
    {
        StationList?.Show(stations.Count, (row, index) => FillStation(row, stations[index]));
        ScreenWidgets.Show(At("TextNoBlocks"), blocks.Count == 0);
        ListAt(BlockListPath)?.Show(blocks.Count, (row, index) => FillBlock(row, blocks[index]));
    }

    /// <summary>A text of a part slot in the row of station <paramref name="index"/>, or empty while it is out of view.</summary>
    public string PartText(int index, int slot, string child) =>
        ScreenWidgets.TextAt(StationList?.RowOf(index), PartPath(slot) + "/" + child)?.Content ?? "";

    private static void FillStation(Node row, CubicleData station)
    {
        var number = (station.ID % 100).ToString("D2", CultureInfo.InvariantCulture);
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextName"), ScreenWidgets.Format("ui_station_no", number));
        var levels = station.PartsID.Sum(part => CubicleModule.GetCubiclePartDataByID(part)?.Level ?? 0);
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextTotal"), ScreenWidgets.Format("ui_station_levels", levels, CubicleModule.RefreshCubicleBuff(station.ID)));
        for (var slot = 0; slot < PartSlots; slot++)
        {
            var node = row.Find(PartPath(slot));
            var partID = station.PartsID.ElementAtOrDefault(slot);
            ScreenWidgets.Show(node, partID != 0);
            if (partID != 0)
            {
                FillPart(node, partID);
            }
        }
    }

    private static void FillPart(Node? node, int partID)
    {
        if (CubicleModule.GetCubiclePartDataByID(partID) is not { } part || PartsConfig.GetDataByKey(partID) is not { } row)
        {
            return;
        }

        var entry = Math.Max(0, part.Level - (row.StartLevel > 0 ? 1 : 0));
        var name = row.Names.ElementAtOrDefault(entry) ?? "";
        ScreenWidgets.SetText(ScreenWidgets.TextAt(node, "TextPart"), ScreenWidgets.Localize(name));
        var top = part.Level >= part.GetMaxLevel();
        var effect = part.GetEffectValue();
        ScreenWidgets.SetText(ScreenWidgets.TextAt(node, "TextEffect"), top
            ? ScreenWidgets.Fill("+{0}%", effect)
            : ScreenWidgets.Fill("+{0}% → +{1}%", effect, part.GetEffectValueByLevel(part.Level + 1)));
        ScreenWidgets.Show(node?.Find("BtnUpgrade"), !top);
        ScreenWidgets.Show(node?.Find("TextMax"), top);
        ScreenWidgets.SetText(ScreenWidgets.TextAt(node, "BtnUpgrade/TextPrice"), StringConvertTool.ShowMoney(part.GetNextLevelCost()));
    }

    private static void FillBlock(Node row, CubicleBlockData block)
    {
        var group = TableGroupConfig.GetDataByKey(block.BlockId);
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextName"), ScreenWidgets.Format("ui_block_no", block.BlockId - 2000));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextNeed"), group == null || group.UnlockTips.Length == 0 ? "" : ScreenWidgets.Localize(group.UnlockTips));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextPrice"), StringConvertTool.ShowMoney(group?.Lock_needValue ?? 0));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(row, "TextState"), block.State switch
        {
            EnumCubicleBlockStatus.Unlocking => ScreenWidgets.Format("text_unlock_office_08", ScreenWidgets.Clock(block.RemainingSeconds)),
            EnumCubicleBlockStatus.ReadyToUnlock => ScreenWidgets.Localize("ui_block_ready"),
            _ => ScreenWidgets.Localize("ui_block_locked"),
        });
    }
}
