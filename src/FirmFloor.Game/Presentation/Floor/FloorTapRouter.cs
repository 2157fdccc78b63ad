using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Screens;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// Answers taps on the floor's objects from their modules' state: a cubicle (the <see cref="Cubicle"/> on the
/// touched node's parent), a block's lock (its parent is named by the block id), the coffee machine and the gym.
/// Something still locked opens the unlock screen; an unlocked cubicle or gym its information screen, with the
/// camera closing in.
/// </summary>
public static class FloorTapRouter
{
    /// <summary>Routes one tap.</summary>
    public static void OnSelectItem(TouchInputSelectItemMsg msg)
    {
        if (msg.SelectItemTransform is not { } node)
        {
            return;
        }

        switch (msg.SelectItemLayer)
        {
            case TouchInputModule.LayerCubicle when node.Parent?.GetComponent<Cubicle>() is { } cubicle:
                var at = cubicle.Node.WorldPosition;
                OnCubicle(cubicle.Id, at.X, at.Y);
                break;
            case TouchInputModule.LayerCubicleBlock when int.TryParse(node.Parent?.Name, out var blockId):
                OnBlock(blockId);
                break;
            case TouchInputModule.LayerCoffeeMachine:
                LogModule.Debug("CoffeeMachine clicked");
                FloorViews.Current?.Coffee.OpenCoffeeScreen();
                break;
            case TouchInputModule.LayerInteractableBuilding:
                var centre = BuildingSceneView.CentreOf(node);
                OnGym(centre.X, centre.Y);
                break;
        }
    }

    private static void OnCubicle(int cubicleID, float x, float y)
    {
        LogModule.Debug("Cubicle clicked");
        var cubicle = CubicleModule.AllCubicles.FirstOrDefault(c => c.ID == cubicleID);
        if (cubicle == null)
        {
            return;
        }

        if (cubicle.UnlockState != BuildingUnlockState.Unlocked)
        {
            OfficeScreens.OpenUnlockScreen(cubicleID);
            return;
        }

        OfficeScreens.OpenCubicleInfoScreen(cubicleID);
        FloorCamera.FocusOn(x, y, true);
    }

    private static void OnBlock(int blockId)
    {
        if (CubicleBlockModule.GetCubicleBlockByBlockId(blockId) is { State: EnumCubicleBlockStatus.ReadyToUnlock, IncludedCubicles.Count: > 0 } block)
        {
            OfficeScreens.OpenUnlockScreen(block.IncludedCubicles[0]);
        }
    }

    private static void OnGym(float x, float y)
    {
        if (!BuildingModule.IsGYMUnlock())
        {
            OfficeScreens.OpenUnlockScreen(BuildingModule.GymBuildingId);
            return;
        }

        OfficeScreens.OpenBuildingInfoScreen(BuildingModule.GymBuildingId);
        FloorCamera.FocusOn(x, y, false);
    }
}
