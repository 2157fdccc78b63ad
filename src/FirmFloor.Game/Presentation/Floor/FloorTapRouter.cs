using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// Hands taps on the floor's objects to the modules that own them: a cubicle (the <see cref="Cubicle"/> on the
/// touched node's parent), a block's lock (its parent is named by the block id), the coffee machine and the gym.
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
                CubicleModule.OnCubicleClicked(cubicle.Id, at.X, at.Y);
                break;
            case TouchInputModule.LayerCubicleBlock when int.TryParse(node.Parent?.Name, out var blockId):
                CubicleBlockModule.OnBlockClicked(blockId);
                break;
            case TouchInputModule.LayerCoffeeMachine:
                CoffeeModule.OnMachineClicked();
                break;
            case TouchInputModule.LayerInteractableBuilding:
                var centre = BuildingSceneView.CentreOf(node);
                BuildingModule.OnGymClicked(centre.X, centre.Y);
                break;
        }
    }
}
