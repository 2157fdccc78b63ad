using FirmFloor.Rules.Core.Logging;
using FirmFloor.Game.Presentation.Selection;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>Opens the screens a tap on the floor leads to, by their type keys, with scene touches off while one is open.</summary>
public static class FloorScreens
{
    /// <summary>
    /// Opens the screen registered under <paramref name="typeKey"/>; with <paramref name="onlyWhenClosed"/> only
    /// when it is closed or not loaded yet. Touches go off only when a screen opens, so a missing screen never
    /// leaves the floor deaf.
    /// </summary>
    public static bool Open(string typeKey, bool onlyWhenClosed)
    {
        if (UIModule.GetUI(typeKey) is not { } screen)
        {
            LogModule.Warning("No screen registered as " + typeKey);
            return false;
        }

        if (onlyWhenClosed && screen.State is not (EnumUIState.Closed or EnumUIState.NotLoaded))
        {
            return false;
        }

        screen.Open();
        TouchInputModule.SetTouchable(false);
        return true;
    }
}
