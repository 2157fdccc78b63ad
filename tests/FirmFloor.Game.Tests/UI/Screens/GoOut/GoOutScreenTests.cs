/*
 * Checks the outing map: opening it from the main page menu, going on to the outing page and back,
 * and panning it.
 */
using System.Numerics;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.GoOut;
using FirmFloor.Game.UI.Screens.GoOutInfo;

namespace FirmFloor.Game.Tests.UI.Screens.GoOut;

public sealed class GoOutScreenTests
{
    [Theory]
    [InlineData("BtnBusiness")]
    [InlineData("BtnTrip")]
    public void The_menu_opens_the_map_whose_buttons_open_the_outing_page_and_back_closes_it(string button)
    {
        using var office = new OfficeScreenGame();
        var main = office.MainPage();

        office.Tap(office.Read(() => main.View!.MenuButton("BtnGetOut")));
        var map = office.Read(() => UIModule.GetUI<GoOutUI>()!);
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => map.State == EnumUIState.Showing), 30));

        // Either button leads to the same GoOutInfoUI, so the rest of the test is shared.
        office.Tap(office.Read(() => button == "BtnTrip" ? map.View!.BtnTrip : map.View!.BtnBusiness));
        var info = office.Read(() => UIModule.GetUI<GoOutInfoUI>()!);
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => info.State == EnumUIState.Showing), 30));
        office.Tap(office.Read(() => info.View!.BtnClose));
        // Closing the outing page leaves the map beneath it open, which is why the map's own back
        // button can still be tapped.
        Assert.Equal(EnumUIState.Closed, office.Read(() => info.State));

        office.Tap(office.Read(() => map.View!.BtnBack));
        Assert.Equal(EnumUIState.Closed, office.Read(() => map.State));
    }

    [Fact]
    public void The_map_pans_with_a_drag_and_stops_at_its_edges()
    {
        using var office = new OfficeScreenGame();
        var map = office.Open<GoOutUI>(UIModule.Open<GoOutUI>);
        office.Step(2);
        var pan = office.Read(() => map.View!.Pan)!;

        office.Do(() => pan.MoveBy(new Vector2(300, 0)));
        Assert.Equal(300, office.Read(() => pan.Offset.X));
        // Far beyond any edge, so the offset stops at the limit; a further move of 10 must then
        // change nothing.
        office.Do(() => pan.MoveBy(new Vector2(100_000, 100_000)));
        var edge = office.Read(() => pan.Offset);
        office.Do(() => pan.MoveBy(new Vector2(10, 10)));

        Assert.Equal(edge, office.Read(() => pan.Offset));
        // Shows that the first move of 300 ended short of the edge, so its exact offset was a free
        // pan and not the limit.
        Assert.True(edge.X > 300);
    }
}
