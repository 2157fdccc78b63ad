using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI.Screens.BuildingInfo;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.CubicleUnlock;

namespace FirmFloor.Game.UI.Screens;

/// <summary>
/// The office's screens a tap on the floor opens: the unlock, cubicle and building screens (scene touches off while
/// one is open). The floor's tap router decides which from the modules' state.
/// </summary>
public static class OfficeScreens
{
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

    /// <summary>Opens the cubicle information screen on the employee tab of the employee seated at <paramref name="cubicleID"/>.</summary>
    public static void OpenEmployeeScreen(int cubicleID)
    {
        if (UIModule.GetUI<CubicleInfoUI>() is { State: EnumUIState.Closed or EnumUIState.NotLoaded } screen)
        {
            screen.Data.OpensOnEmployee = true;
            OpenCubicleInfoScreen(cubicleID);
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
}
