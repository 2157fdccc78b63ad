namespace FirmFloor.Rules.Core.Messages;

/// <summary>A new day began after the settlement.</summary>
public sealed class MainPageNewDayMessage : GameMessage
{
}
