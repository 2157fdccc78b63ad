/*
 * Checks the timed unlocking of the gym and the choice of seats in shared rooms. UnlockGym takes
 * the price and starts a countdown that goes on while the game is closed; a frame after its end
 * opens the gym. Seat ids come from BuildingModule, which remembers its position in each room
 * between calls.
 */
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Currency;

namespace FirmFloor.Rules.Tests.Office.Buildings;

public sealed class BuildingModuleTests
{
    [Fact]
    public void The_gym_keeps_its_remaining_time_across_a_restart_and_opens_when_it_is_up()
    {
        using var game = new RulesGame();
        Assert.Equal(WayPointRoomDefine.Room4, BuildingModule.GetRandomRoom());
        var fund = FirmModule.GetCurrencyValue(CurrencyDefine.Fund);
        FirmModule.ModCurrency(CurrencyDefine.Fund, 10_000);

        Assert.True(BuildingModule.UnlockGym());
        // A second request during the countdown is refused, and the fund check below shows that
        // the price of 8000 was taken once.
        Assert.False(BuildingModule.UnlockGym());
        Assert.Equal(fund + 10_000 - 8000, FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        Assert.Equal(BuildingUnlockState.InUnlocking, BuildingModule.GetGymData()!.UnlockState);

        game.Restart(TimeSpan.FromSeconds(200));
        Assert.Equal(BuildingUnlockState.InUnlocking, BuildingModule.GetGymData()!.UnlockState);
        // The full wait is 600 seconds, so 200 seconds away leave 400; the range allows for a
        // second lost to rounding.
        Assert.InRange(BuildingModule.GetGymRemainSeconds(), 399, 400);

        game.Advance(TimeSpan.FromSeconds(400));
        game.Frame();
        Assert.True(BuildingModule.IsGYMUnlock());

        game.Restart(TimeSpan.FromSeconds(1));
        Assert.True(BuildingModule.IsGYMUnlock());
    }

    [Fact]
    public void Room_seats_are_handed_out_in_rotation()
    {
        using var game = new RulesGame();

        // One request more than the room has seats shows the wrap: the gym's ninth call returns to
        // 32801 and the rest room's seventh to 33004. The rest room starts at its own first seat
        // despite the nine gym calls before it.
        var gym = Enumerable.Range(0, 9).Select(_ => BuildingModule.GetBuildIdByRoomType(WayPointRoomDefine.Room1)).ToArray();
        var rest = Enumerable.Range(0, 7).Select(_ => BuildingModule.GetBuildIdByRoomType(WayPointRoomDefine.Room4)).ToArray();

        Assert.Equal([32801, 32802, 32803, 32804, 32805, 32806, 32807, 32808, 32801], gym);
        Assert.Equal([33004, 33005, 33006, 33007, 33008, 33009, 33004], rest);
        Assert.Equal(32804, BuildingModule.GetBuildIdByRoomType(WayPointRoomDefine.Room_Meeting));
    }
}
