namespace FirmFloor.Game.UI.Screens.Tips;

/// <summary>The look of the tips panel.</summary>
public enum EnumTipsState
{
    UNKOWNED = 0,
    COMMON = 1,
    ERROR = 2,
}
