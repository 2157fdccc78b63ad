/*
 * Checks that upgrading a part from the stations list obeys the same rules as upgrading it from
 * the cubicle screen. The first test plays both routes in two separate games and compares level,
 * archive, balance and buff. The second takes the fund away and expects a refusal that leaves the
 * level alone. Both act on the first part of the same station, which is also the first row of the
 * list.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.Stations;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.Tests.UI.Screens.Stations;

public sealed class StationsScreenTests
{
    private const int Station = 20101;

    [Fact]
    public void An_upgrade_from_the_stations_list_is_the_same_as_one_from_the_cubicle_screen()
    {
        using var fromList = new OfficeScreenGame();
        using var fromCubicle = new OfficeScreenGame();
        var part = fromList.Read(() => CubicleModule.GetCubicleDataByID(Station)!.PartsID[0]);

        var stations = fromList.Open<StationsUI>(UIModule.Open<StationsUI>);
        Assert.Equal(Station, fromList.Read(() => stations.Control!.Stations[0].ID));
        // Read before the tap, because afterwards the same call returns the cost of the level
        // after that.
        var price = fromList.Read(() => CubicleModule.GetCubiclePartDataByID(part)!.GetNextLevelCost());
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), fromList.Read(() => stations.View!.PartText(0, 0, "BtnUpgrade/TextPrice")));
        fromList.Tap(fromList.Read(() => stations.View!.StationList!.RowOf(0)!.Find(StationsView.PartPath(0) + "/BtnUpgrade")));

        var cubicle = fromCubicle.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(Station));
        fromCubicle.Tap(fromCubicle.Read(() => cubicle.View!.BtnUpgradeItem));

        foreach (var game in new[] { fromList, fromCubicle })
        {
            Assert.Equal(2, game.Read(() => CubicleModule.GetCubiclePartDataByID(part)!.Level));
            // The level is looked up in the archive as well, so an upgrade that changed only the
            // live data fails here.
            Assert.Equal(2, game.Read(() => ArchiveModule.Get("PartData_" + part, 0)));
            // The fund starts at 1000 and pays the price once; a price of 200 would leave 800.
            Assert.Equal(1000 - price, game.Balance(CurrencyDefine.Fund));
        }

        // Both games must arrive at the same buff for the station, so neither route may leave out
        // its effect.
        Assert.Equal(fromCubicle.Read(() => CubicleModule.RefreshCubicleBuff(Station)), fromList.Read(() => CubicleModule.RefreshCubicleBuff(Station)));
        // The price label in the open list has to move on to the cost of the next level.
        Assert.NotEqual(price.ToString(System.Globalization.CultureInfo.InvariantCulture), fromList.Read(() => stations.View!.PartText(0, 0, "BtnUpgrade/TextPrice")));
    }

    [Fact]
    public void Without_the_fund_the_list_shows_the_same_refusal_as_the_cubicle_screen()
    {
        using var office = new OfficeScreenGame();
        office.SetBalance(CurrencyDefine.Fund, 0);
        var stations = office.Open<StationsUI>(UIModule.Open<StationsUI>);

        office.Tap(office.Read(() => stations.View!.StationList!.RowOf(0)!.Find(StationsView.PartPath(0) + "/BtnUpgrade")));

        Assert.Equal("Not enough Fund for this upgrade.", office.TipText);
        // The refused upgrade leaves the part at its starting level, 1.
        Assert.Equal(1, office.Read(() => CubicleModule.GetCubiclePartDataByID(CubicleModule.GetCubicleDataByID(Station)!.PartsID[0])!.Level));
        Assert.Contains("Block 2", office.Read(() => stations.View!.TextOf("BlockScrollView/Content/BlockRow/TextName")));
    }
}
