using FirmFloor.Engine.Scene;
using FirmFloor.Game.Office;
using FirmFloor.Game.Office.Buildings;
using FirmFloor.Game.Office.Cubicles;
using FirmFloor.Game.Office.Recruitment;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Screens.BuildingInfo;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.CubicleUnlock;
using FirmFloor.Game.UI.Screens.Recruitment;

namespace FirmFloor.Game.UI.Screens;

/// <summary>
/// Connects the office to its screens: taps on cubicles, blocks and the gym reach the modules' click handlers,
/// and the modules' screen seams open the recruitment, cubicle, unlock and building screens (scene touches off
/// while one is open).
/// </summary>
public static class OfficeScreens
{
    /// <summary>Connects the screens; called once the screens are registered.</summary>
    public static void Connect()
    {
        RecruitmentModule.SetRecruitScreen(RecruitmentUI.OpenUI);
        CubicleModule.SetScreens(OpenUnlockScreen, OpenCubicleInfoScreen);
        BuildingModule.SetBuildingInfoScreen(OpenBuildingInfoScreen);
        TouchInputModule.AddMsgListener<TouchInputSelectItemMsg>(OnSelectItem);
    }

    /// <summary>Opens the unlock screen for a cubicle or the gym.</summary>
    public static void OpenUnlockScreen(int buildingID)
    {
        CubicleUnlockUI.OpenFor(buildingID);
        TouchInputModule.SetTouchable(false);
    }

    /// <summary>Opens the cubicle information screen for a cubicle, unless it is already open or loading.</summary>
    public static void OpenCubicleInfoScreen(int cubicleID)
    {
        if (UIModule.GetUI<CubicleInfoUI>() is { State: EnumUIState.Closed or EnumUIState.NotLoaded } screen)
        {
            screen.AssembleCubicleId(cubicleID);
            screen.Open();
            TouchInputModule.SetTouchable(false);
        }
    }

    /// <summary>Opens the building information screen for a room, unless it is already open or loading.</summary>
    public static void OpenBuildingInfoScreen(int roomID)
    {
        if (UIModule.GetUI<BuildingInfoUI>() is { State: EnumUIState.Closed or EnumUIState.NotLoaded } screen)
        {
            screen.Data.Assemble(roomID);
            screen.Open();
            TouchInputModule.SetTouchable(false);
        }
    }

    /// <summary>
    /// The cubicle whose object holds a touched node: the object sits under its "pos" node of the floor, whose name
    /// gives the cubicle ("pos1" is 20101); 0 for a node elsewhere.
    /// </summary>
    public static int CubicleOf(Node? touched)
    {
        var posNode = touched?.Parent?.Parent;
        return posNode == null
            ? 0
            : CubicleModule.AllCubicles.FirstOrDefault(c => c.ID is >= 20100 and <= 20199 && CubicleModule.GetPosNodeName(c.ID) == posNode.Name)?.ID ?? 0;
    }

    private static void OnSelectItem(TouchInputSelectItemMsg msg)
    {
        if (msg.SelectItemTransform is not { } node)
        {
            return;
        }

        switch (msg.SelectItemLayer)
        {
            case TouchInputModule.LayerCubicle when CubicleOf(node) is var cubicleID and not 0:
                var at = node.Parent!.WorldPosition;
                CubicleModule.OnCubicleClicked(cubicleID, at.X, at.Y);
                break;
            case TouchInputModule.LayerCubicleBlock when int.TryParse(node.Parent?.Name, out var blockID):
                CubicleBlockModule.OnBlockClicked(blockID);
                break;
            case TouchInputModule.LayerInteractableBuilding:
                BuildingModule.OnGymClicked(node.WorldPosition.X, node.WorldPosition.Y);
                break;
        }
    }
}
