/*
 * Checks the unlock screen for the gym and for cubicles by driving a whole game. A test sets the
 * Fund balance, opens the screen for an id, clicks its button, then reads the balance, the tip,
 * the state and the view's texts. The id passed to OpenUnlockScreen decides what the screen
 * offers, and the balance must be set before the click, which pays or refuses. The closing theory
 * needs no game and checks only how a countdown is written.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.CubicleUnlock;

namespace FirmFloor.Game.Tests.UI.Screens.CubicleUnlock;

public sealed class CubicleUnlockScreenTests
{
    /// <summary>
    /// Must equal the gym's price in the game's tables, because the first test expects exactly this
    /// sum to leave the Fund.
    /// </summary>
    private const int GymPrice = 8000;

    [Fact]
    public void Unlocking_the_gym_pays_then_counts_down_once_a_second_and_closes_when_done()
    {
        using var office = new OfficeScreenGame();
        // 500 above the price, so the balance of 500 after the click proves that the price was
        // taken once and in full.
        office.SetBalance(CurrencyDefine.Fund, GymPrice + 500);
        var screen = office.Open<CubicleUnlockUI>(() => OfficeScreens.OpenUnlockScreen(BuildingModule.GymBuildingId));
        Assert.Equal("ui/button_primary", office.Read(() => screen.View!.UnlockSprite));

        office.Click(office.Read(() => screen.View!.BtnUnlock));
        Assert.Equal(500, office.Balance(CurrencyDefine.Fund));
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));

        // The result of this Open is dropped and the earlier screen variable is read again, so the
        // test relies on a reopened screen being the same object.
        office.Open<CubicleUnlockUI>(() => OfficeScreens.OpenUnlockScreen(BuildingModule.GymBuildingId));
        Assert.False(office.Read(() => screen.View!.IsUnlockShown));
        Assert.Equal("Ready in 00:10:00", office.Read(() => screen.View!.BuildTimeText));

        // Each one-second tick shows the time left then; the last tick may lie up to a second back.
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(2.1));
        // 2.1 of the 600 seconds have passed, which leaves about 597.9; the range of 596 to 598
        // allows for rounding and for the frames spent on opening.
        var left = office.Read(BuildingModule.GetGymRemainSeconds);
        Assert.InRange(left, 596, 598);
        Assert.Contains(office.Read(() => screen.View!.BuildTimeText), new[] { "Ready in " + ScreenWidgets.Clock(left), "Ready in " + ScreenWidgets.Clock(left + 1) });

        // About 598 seconds remain, so 600 more passes the end; the 1.1 seconds of running after
        // it leave room for one more tick, on which the screen closes itself.
        office.Game.Runner.Sleep(TimeSpan.FromSeconds(600));
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(1.1));
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
    }

    [Fact]
    public void Without_the_price_the_unlock_shows_the_tip_and_changes_nothing()
    {
        using var office = new OfficeScreenGame();
        office.SetBalance(CurrencyDefine.Fund, 100);
        var screen = office.Open<CubicleUnlockUI>(() => OfficeScreens.OpenUnlockScreen(BuildingModule.GymBuildingId));

        office.Click(office.Read(() => screen.View!.BtnUnlock));

        Assert.Equal("Not enough Fund to unlock.", office.TipText);
        Assert.Equal(100, office.Balance(CurrencyDefine.Fund));
        Assert.Equal(BuildingUnlockState.Locked, office.Read(() => BuildingModule.GetGymData()!.UnlockState));
        Assert.Equal(EnumUIState.Showing, office.Read(() => screen.State));
    }

    [Fact]
    public void A_block_whose_condition_is_unmet_shows_a_grey_button_and_its_condition_as_the_tip()
    {
        using var office = new OfficeScreenGame();
        // Plenty of Fund, so that the grey button and the tip come from the unmet condition, and
        // an untouched balance shows that the click paid nothing.
        office.SetBalance(CurrencyDefine.Fund, 100_000);
        var screen = office.Open<CubicleUnlockUI>(() => OfficeScreens.OpenUnlockScreen(20107));
        Assert.Equal("ui/button_disabled", office.Read(() => screen.View!.UnlockSprite));

        office.Click(office.Read(() => screen.View!.BtnUnlock));

        Assert.Equal("First fit out workstation 01 to a total part level of 10.", office.TipText);
        Assert.Equal(100_000, office.Balance(CurrencyDefine.Fund));
    }

    [Fact]
    public void A_cubicle_of_a_block_under_construction_shows_the_block_countdown()
    {
        using var office = new OfficeScreenGame();
        office.SetBalance(CurrencyDefine.Fund, 1_000_000);
        // Meets the condition quoted in the test above, a total part level of 10, by raising the
        // parts of 20101 as far as the game lets them go.
        office.Do(() =>
        {
            foreach (var part in CubicleModule.GetCubicleDataByID(20101)!.PartsID)
            {
                // Each upgrade that goes through is paid for; the first refusal ends it.
                while (CubicleModule.UpgradeCubiclePart(20101, part) == CubiclePartUpgradeError.NoError)
                {
                }
            }
        });
        var screen = office.Open<CubicleUnlockUI>(() => OfficeScreens.OpenUnlockScreen(20107));
        office.Click(office.Read(() => screen.View!.BtnUnlock));
        Assert.Equal(EnumCubicleBlockStatus.Unlocking, office.Read(() => CubicleBlockModule.GetCubicleBlockByCubicleId(20107)!.State));

        // 20108 was never clicked itself: it shows the two minutes started through 20107 because
        // both belong to one block.
        office.Open<CubicleUnlockUI>(() => OfficeScreens.OpenUnlockScreen(20108));

        Assert.False(office.Read(() => screen.View!.IsUnlockShown));
        Assert.Equal("Ready in 00:02:00", office.Read(() => screen.View!.BuildTimeText));
    }

    /// <summary>
    /// 90061 seconds are one day (86400) plus 3661, and the day is dropped, which leaves 01:01:01.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(90061, "01:01:01")]
    public void Remaining_time_is_shown_as_hours_of_the_day_minutes_and_seconds(long seconds, string expected) =>
        Assert.Equal(expected, ScreenWidgets.Clock(seconds));
}
