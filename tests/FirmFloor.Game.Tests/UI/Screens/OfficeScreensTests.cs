/*
 * Checks which panel a touch on the office floor opens. Most cases send the touch module a select
 * message through Tap, with a node from the stage or one built by TouchArea; one case calls the
 * module's own pick handler instead. office.Open performs the touch and runs frames until the
 * expected screen shows, after which the case reads which building or cubicle the screen was
 * given.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.BuildingInfo;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.CubicleUnlock;

namespace FirmFloor.Game.Tests.UI.Screens;

public sealed class OfficeScreensTests
{
    [Fact]
    public void A_tap_on_an_unlocked_cubicle_opens_its_panel_and_switches_scene_taps_off_until_it_closes()
    {
        using var office = new OfficeScreenGame();
        // The second position in this area belongs to cubicle 20102, the ID expected in the panel
        // below.
        var touched = office.Read(() => FirmFloor.Rules.Assets.AssetLayer.CurrentStage!.Find("Scene/Interact/Aarea/pos2/Cubicle/BoxCollider2D"))!;

        var screen = office.Open<CubicleInfoUI>(() => Tap(touched, TouchInputModule.LayerCubicle));

        Assert.Equal(20102, office.Read(() => screen.Data.CubicleID));
        Assert.False(office.Read(() => TouchInputModule.IsTouchable));
        office.Click(office.Read(() => screen.View!.BtnClose));
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
        Assert.True(office.Read(() => TouchInputModule.IsTouchable));
    }

    [Fact]
    public void A_tap_on_the_block_on_offer_opens_the_unlock_panel_of_its_first_cubicle()
    {
        using var office = new OfficeScreenGame();
        var touched = TouchArea("AreaBlock", "2002", "lockBoxCollider2D");

        var screen = office.Open<CubicleUnlockUI>(() => Tap(touched, TouchInputModule.LayerCubicleBlock));

        // Block 2002 is named by the touched node's parent, and the panel receives the block's
        // first cubicle, 20107.
        Assert.Equal(20107, office.Read(() => screen.Data.BuildingData!.ID));
        Assert.True(office.Read(() => screen.View!.IsUnlockShown));
    }

    [Fact]
    public void A_tap_on_the_gym_opens_its_unlock_panel_while_locked_and_its_information_once_built()
    {
        using var office = new OfficeScreenGame();
        var touched = TouchArea("Scene", "RoomLock", "GymroomLock");

        var unlock = office.Open<CubicleUnlockUI>(() => Tap(touched, TouchInputModule.LayerInteractableBuilding));
        Assert.Equal(BuildingModule.GymBuildingId, office.Read(() => unlock.Data.BuildingData!.ID));
        office.Click(office.Read(() => unlock.View!.BtnClose));

        office.Do(() =>
        {
            // The gym is unlocked directly in its data, without a purchase. Scene taps are
            // switched on explicitly, so the next tap does not depend on the state the closed
            // panel left them in.
            BuildingModule.GetGymData()!.SetUnlockState(BuildingUnlockState.Unlocked);
            TouchInputModule.SetTouchable(true);
        });
        // Node and layer are the same as in the first tap; only the unlock state decides which of
        // the two screens opens.
        var info = office.Open<BuildingInfoUI>(() => Tap(touched, TouchInputModule.LayerInteractableBuilding));
        Assert.Equal("Gym", office.Read(() => info.View!.NameText));
    }

    [Fact]
    public void A_pick_of_the_gym_lock_on_the_floor_opens_the_gym_unlock_panel()
    {
        using var office = new OfficeScreenGame();
        var gymLock = office.Read(() => FirmFloor.Rules.Assets.AssetLayer.CurrentStage!.Find("Scene/RoomLock/GymroomLock"));
        Assert.NotNull(gymLock);

        // Unlike Tap, this passes no layer, so the module has to work out from the real scene node
        // what was picked.
        var screen = office.Open<CubicleUnlockUI>(() => FirmFloor.Rules.Core.GameContext.Get<TouchInputModule>()!.OnSelectItem(gymLock));

        Assert.Equal(BuildingModule.GymBuildingId, office.Read(() => screen.Data.BuildingData!.ID));
    }

    /// <summary>
    /// Builds the names a touched collider would have around it, without placing the nodes on the
    /// stage.
    /// </summary>
    private static Node TouchArea(string grandparent, string parent, string name) =>
        new Node(grandparent).AddChild(new Node(parent)).AddChild(new Node(name));

    private static void Tap(Node node, string kind) =>
        TouchInputModule.DispatchMsg(GameMessagePool.Get<TouchInputSelectItemMsg>()?.Assemble(node, kind));
}
