/*
 * Checks the cubicles, their upgradable parts and the seating of employees. UpgradeCubiclePart is
 * the central path: it checks that the part belongs to the cubicle, that it is below its maximum
 * level and that the fund covers the price, then takes the money, raises the level and stores it.
 * RefreshCubicleBuff adds up the values of the parts at their current levels. Expected numbers are
 * worked out from the parts table, where the value for level n is at position n - 1 of a
 * comma-separated list.
 */
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Tests.Office.Cubicles;

public sealed class CubicleModuleTests
{
    private const int FirstCubicle = 20101;

    [Fact]
    public void A_new_game_unlocks_the_free_cubicles_with_parts_at_their_start_level()
    {
        using var game = new RulesGame();

        var first = CubicleModule.GetCubicleDataByID(FirstCubicle)!;
        Assert.Equal(BuildingUnlockState.Unlocked, first.UnlockState);
        // Reading with a default of 0 makes the check fail if the state was only set in memory and
        // not stored; the same holds for the seated employee below.
        Assert.Equal(1, ArchiveModule.Get("BuildDataUnlockState_20101", 0));
        Assert.Equal(BuildingUnlockState.Locked, CubicleModule.GetCubicleDataByID(20107)!.UnlockState);

        // The first value of each list belongs to level 1, the level at which the parts of this
        // cubicle start.
        var expected = first.PartsID.Sum(id => int.Parse(PartsConfig.GetDataByKey(id)!.AddValue1.Split(',')[0]));
        Assert.Equal(expected, CubicleModule.RefreshCubicleBuff(FirstCubicle));
        Assert.Equal(1, ArchiveModule.Get("CubicleDataEmployee_20101", 0));
    }

    [Fact]
    public void Upgrading_a_part_takes_its_price_and_raises_the_seated_employee_efficiency()
    {
        using var game = new RulesGame();
        var partID = CubicleModule.GetCubicleDataByID(FirstCubicle)!.PartsID[0];
        var part = CubicleModule.GetCubiclePartDataByID(partID)!;
        var row = PartsConfig.GetDataByKey(partID)!;
        // The price, fund and buff are read before the upgrade, because afterwards the part
        // reports the price of the following level.
        var cost = part.GetNextLevelCost();
        var fund = FirmModule.GetCurrencyValue(CurrencyDefine.Fund);
        var buff = CubicleModule.RefreshCubicleBuff(FirstCubicle);

        Assert.Equal(CubiclePartUpgradeError.NoError, CubicleModule.UpgradeCubiclePart(FirstCubicle, partID));

        // Position StartLevel holds the price of the level after the start: for a part starting at
        // level 1 this is the second entry.
        Assert.Equal(int.Parse(row.CostValue.Split(',')[row.StartLevel]), cost);
        Assert.Equal(row.StartLevel + 1, part.Level);
        Assert.Equal(row.StartLevel + 1, ArchiveModule.Get("PartData_" + partID, 0));
        Assert.Equal(fund - cost, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        var values = row.AddValue1.Split(',').Select(int.Parse).ToArray();
        // The buff grows by the difference between two neighbouring levels, not by the whole new
        // value. From level 1 to 2 that is values[1] - values[0].
        var gained = values[row.StartLevel] - values[row.StartLevel - 1];
        Assert.Equal(buff + gained, CubicleModule.RefreshCubicleBuff(FirstCubicle));
    }

    [Fact]
    public void A_part_at_its_maximum_or_beyond_the_fund_is_refused()
    {
        using var game = new RulesGame();
        var partID = CubicleModule.GetCubicleDataByID(FirstCubicle)!.PartsID[1];
        var part = CubicleModule.GetCubiclePartDataByID(partID)!;

        FirmModule.ModCurrency(CurrencyDefine.Fund, 1_000_000);
        // The loop ends only at the maximum level, so the fund is first raised far enough to pay
        // for each step.
        while (part.Level < part.GetMaxLevel())
        {
            CubicleModule.UpgradeCubiclePart(FirstCubicle, partID);
        }

        Assert.Equal(CubiclePartUpgradeError.MaxLevel, CubicleModule.CanCubiclePartUpgrade(partID));
        Assert.Equal(0, part.GetNextLevelCost());
        var fund = FirmModule.GetCurrencyValue(CurrencyDefine.Fund);
        Assert.Equal(CubiclePartUpgradeError.MaxLevel, CubicleModule.UpgradeCubiclePart(FirstCubicle, partID));
        Assert.Equal(fund, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));

        var other = CubicleModule.GetCubicleDataByID(FirstCubicle)!.PartsID[2];
        var otherLevel = CubicleModule.GetCubiclePartDataByID(other)!.Level;
        // Taking away the whole fund and adding 1 leaves exactly 1, less than the price of the
        // next level, so the refusal can only be about money. The assertions after it show that
        // neither fund nor level changed.
        FirmModule.ModCurrency(CurrencyDefine.Fund, -(int)FirmModule.GetCurrencyValue(CurrencyDefine.Fund) + 1);
        Assert.Equal(CubiclePartUpgradeError.NoEnoughFund, CubicleModule.CanCubiclePartUpgrade(other));
        Assert.Equal(CubiclePartUpgradeError.NoEnoughFund, CubicleModule.UpgradeCubiclePart(FirstCubicle, other));
        Assert.Equal(1, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        Assert.Equal(otherLevel, CubicleModule.GetCubiclePartDataByID(other)!.Level);
        // An id that belongs to no part of the cubicle gives Undefine, not a money or level error.
        Assert.Equal(CubiclePartUpgradeError.Undefine, CubicleModule.UpgradeCubiclePart(FirstCubicle, 999));
    }

    [Fact]
    public void A_part_is_upgraded_only_for_its_own_cubicle()
    {
        using var game = new RulesGame();
        var partID = CubicleModule.GetCubicleDataByID(FirstCubicle)!.PartsID[0];
        var part = CubicleModule.GetCubiclePartDataByID(partID)!;
        var level = part.Level;
        // With plenty of money available, the refusal for cubicle 20102 can come only from the
        // part belonging to another cubicle. The same part is then accepted for its own.
        FirmModule.ModCurrency(CurrencyDefine.Fund, 1_000_000);
        var fund = FirmModule.GetCurrencyValue(CurrencyDefine.Fund);

        Assert.Equal(CubiclePartUpgradeError.Undefine, CubicleModule.UpgradeCubiclePart(20102, partID));
        Assert.Equal(level, part.Level);
        Assert.Equal(fund, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        Assert.Equal(CubiclePartUpgradeError.NoError, CubicleModule.UpgradeCubiclePart(FirstCubicle, partID));
        Assert.Equal(level + 1, part.Level);
    }

    /// <summary>
    /// Cubicle 20101 is refused because employee 1 already sits there, and 20107 because its block
    /// is still locked. In both cases the stored employee must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(FirstCubicle)]
    [InlineData(20107)]
    public void An_occupied_or_locked_cubicle_refuses_a_seat(int cubicleID)
    {
        using var game = new RulesGame();
        var before = CubicleModule.GetCubicleDataByID(cubicleID)!.EmployeeID;

        Assert.False(CubicleModule.SetEmployeeOnCubicle(cubicleID, 42));
        Assert.Equal(before, CubicleModule.GetCubicleDataByID(cubicleID)!.EmployeeID);
    }
}
