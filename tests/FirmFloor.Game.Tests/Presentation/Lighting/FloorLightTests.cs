/*
 * Checks the two colours FloorLight.At returns, one for the floor and one for the rooms, from the
 * minute of the day, the hour work ends and a dusk progress from 0 to 1. The tests compare
 * channels and alpha rather than whole colours, so shades can be tuned while order and hue hold.
 */
using FirmFloor.Game.Presentation.Lighting;

namespace FirmFloor.Game.Tests.Presentation.Lighting;

public sealed class FloorLightTests
{
    [Theory]
    [InlineData(510, "morning")]
    [InlineData(720, "clear")]
    [InlineData(900, "clear")]
    [InlineData(1020, "warm")]
    [InlineData(1079, "warm")]
    public void The_light_follows_the_clock_through_the_working_day(int minute, string expected)
    {
        // Work ends at hour 18, which is minute 1080, so these minutes, 1079 included, are still
        // daytime and the rooms stay unlit.
        var (floor, rooms) = FloorLight.At(minute, 18, 0f);

        Assert.Equal(0, rooms.A);
        switch (expected)
        {
            case "clear":
                Assert.Equal(0, floor.A);
                break;
            case "morning":
                Assert.True(floor.A > 0 && floor.B > 150, $"no pale morning light at {minute}: {floor}");
                break;
            default:
                Assert.True(floor.A > 0 && floor.R > floor.B, $"no warm afternoon at {minute}: {floor}");
                break;
        }
    }

    [Fact]
    public void After_the_work_end_the_dusk_deepens_and_the_rooms_light_up()
    {
        var (start, startRooms) = FloorLight.At(1080, 18, 0f);
        var (half, halfRooms) = FloorLight.At(1080, 18, 0.5f);
        var (night, nightRooms) = FloorLight.At(1080, 18, 1f);

        Assert.True(start.A <= half.A && half.A < night.A, $"the dusk does not deepen: {start} {half} {night}");
        Assert.True(night.B > night.R, $"the dusk is not blue: {night}");
        Assert.Equal(0, startRooms.A);
        Assert.True(halfRooms.A > 0 && nightRooms.R > nightRooms.B, $"the rooms' lamps are not on: {halfRooms} {nightRooms}");
    }

    [Fact]
    public void The_afternoon_runs_into_the_dusk_without_a_jump()
    {
        var (lastAfternoon, _) = FloorLight.At(1079, 18, 0f);
        var (firstDusk, _) = FloorLight.At(1080, 18, 0f);

        // One minute separates the two calls, so the alpha may move by at most 2 in either
        // direction.
        Assert.InRange(firstDusk.A - lastAfternoon.A, -2, 2);
    }
}
