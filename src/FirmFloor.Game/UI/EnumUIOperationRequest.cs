namespace FirmFloor.Game.UI;

/// <summary>What a screen does when its loading finishes.</summary>
public enum EnumUIOperationRequest
{
    DoNothing = 0,
    Load = 1,
    Open = 2,
}
