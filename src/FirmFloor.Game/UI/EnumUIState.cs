namespace FirmFloor.Game.UI;

/// <summary>Where a screen is in its life.</summary>
public enum EnumUIState
{
    NotLoaded = 0,
    Loading = 1,
    ReadyToShow = 2,
    Closed = 3,
    Showing = 4,
}
