/*
 * Checks what a click on the floor leads to: a camera focus for an open cubicle, a screen for a
 * lock or the coffee machine, and nothing for a cubicle not yet on offer. Each test taps a world
 * point through FloorGame.Tap, which sends a real window click, then reads the log, the UI state
 * or the camera. IsTouchable tells whether the floor still takes taps.
 */
using System.Numerics;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Floor;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Screens.CubicleUnlock;
using FirmFloor.Game.UI.Screens.GetCoffee;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.Presentation.Floor;

public sealed class FloorTapRouterTests : IDisposable
{
    private readonly FloorGame _floor = new();

    public void Dispose() => _floor.Dispose();

    [Fact]
    public void A_click_on_an_open_cubicle_focuses_the_camera_on_it_as_near_as_the_floor_allows()
    {
        var cubicle = Assert.Single(_floor.Find(CubicleSceneView.AreaPath + "/" + CubicleModule.GetPosNodeName(20102)).Children);
        var at = cubicle.WorldPosition;

        _floor.Tap(at);

        Assert.Contains("Cubicle clicked", _floor.Log);
        // Ten more frames, one second of game time, let the camera finish its move before it is
        // measured.
        _floor.Step(10);
        var camera = _floor.Read(() => TouchInputModule.MainCamera!);
        // Beside the cubicle's panel at the window's right edge, as near as the floor's edges allow.
        var halfWidth = camera.Size * camera.ViewportSize.X / camera.ViewportSize.Y;
        // The centre may come no closer to a side edge than half the view's width, hence the clamp
        // below.
        var bounds = camera.ViewBounds!.Value;
        // At size 10 the view is 20 high, so half the panel's width is its share of the height
        // times 10; moving the centre right by that much puts the cubicle in the middle of the
        // uncovered part.
        var wanted = at.X + (FloorCamera.SidePanelWidthOfHeight * 10f);
        Assert.Equal(Math.Clamp(wanted, bounds.X + halfWidth, bounds.Right - halfWidth), camera.Center.X, 1);
        Assert.Equal(at.Y, camera.Center.Y, 1);
        Assert.Equal(10f, camera.Size, 1);
    }

    [Theory]
    [InlineData(CubicleBlockSceneView.BlockRootPath + "/2002")]
    [InlineData(BuildingSceneView.LockPath)]
    public void A_click_on_a_lock_opens_its_unlock_screen_and_takes_the_taps_off_the_floor(string path)
    {
        var node = _floor.Find(path);
        // The gym lock is clicked at its computed centre, a block's lock at its node position.
        var centre = path == BuildingSceneView.LockPath ? BuildingSceneView.CentreOf(node) : node.WorldPosition;

        _floor.Tap(centre);
        _floor.Step(5);

        Assert.Equal(EnumUIState.Showing, _floor.Read(() => UIModule.GetUI<CubicleUnlockUI>()?.State));
        Assert.False(_floor.Read(() => TouchInputModule.IsTouchable));
    }

    [Fact]
    public void A_click_on_the_coffee_machine_opens_the_coffee_panel_and_holds_the_floor_still()
    {
        _floor.Tap(_floor.Find(CoffeeSceneView.PlacePath).WorldPosition);
        _floor.Step(5);

        Assert.Contains("CoffeeMachine clicked", _floor.Log);
        Assert.Equal(EnumUIState.Showing, _floor.Read(() => UIModule.GetUI<GetCoffeeUI>()?.State));
        Assert.False(_floor.Read(() => TouchInputModule.IsTouchable));
    }

    [Fact]
    public void A_click_on_a_locked_cubicle_of_a_block_not_on_offer_opens_nothing()
    {
        var locked = _floor.Find(CubicleSceneView.AreaPath + "/" + CubicleModule.GetPosNodeName(20113));
        _floor.Tap(locked.WorldPosition + new Vector3(0, 0.3f, 0));

        // The second check matters as well: that log line would mean the click had asked for a
        // screen after all.
        Assert.DoesNotContain("Cubicle clicked", _floor.Log);
        Assert.DoesNotContain("No screen registered", _floor.Log);
    }
}
