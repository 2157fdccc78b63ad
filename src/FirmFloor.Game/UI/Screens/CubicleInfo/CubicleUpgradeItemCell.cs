using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>A part cell: its icon (the selected one when chosen), its level badge or lock, and its highlight.</summary>
public static class CubicleUpgradeItemCell
{
    /// <summary>The cell's children a view binds, relative to the cell.</summary>
    public static readonly string[] ChildPaths = ["TextName", "ImgLevel", "ImgLevel/TextLevel", "ImgUnlock", "ImgSelected", "ImgUnselected", "ImgIcon"];

    /// <summary>Fills <paramref name="cell"/> for <paramref name="item"/>.</summary>
    public static void Show(Node cell, CubicleUpgradeItemData item, CubicleUpgradeContext context)
    {
        var selected = item.Index == context.SelectedIndex;
        var row = PartsConfig.GetDataByKey(item.CubiclePartID);
        var level = CubicleModule.GetCubiclePartDataByID(item.CubiclePartID)?.Level ?? 0;
        ScreenWidgets.Show(cell.Find("ImgSelected"), selected);
        ScreenWidgets.Show(cell.Find("ImgUnselected"), !selected);
        ScreenWidgets.SetSprite(ScreenWidgets.ImageAt(cell, "ImgUnselected"), level > 0 ? "ui/tab_off" : "ui/button_disabled");
        ScreenWidgets.SetSprite(ScreenWidgets.ImageAt(cell, "ImgIcon"), (selected ? row?.Icon02 : row?.Icon01) ?? "");
        ScreenWidgets.Show(cell.Find("ImgLevel"), level > 0);
        ScreenWidgets.Show(cell.Find("ImgUnlock"), level == 0);
        ScreenWidgets.SetText(ScreenWidgets.TextAt(cell, "ImgLevel/TextLevel"), level.ToString(CultureInfo.InvariantCulture));
        ScreenWidgets.SetText(ScreenWidgets.TextAt(cell, "TextName"), item.CubiclePartID.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The icon shown, for checks.</summary>
    public static string IconOf(Node cell) => ScreenWidgets.ImageAt(cell, "ImgIcon")?.Sprite?.Address ?? "";
}
