namespace FirmFloor.Game.Core.Messages;

/// <summary>A new day began after the settlement.</summary>
public sealed class MainPageNewDayMessage : GameMessage
{
}
