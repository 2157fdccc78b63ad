namespace FirmFloor.Rules.Core.Messages;

/// <summary>Asks every screen to close.</summary>
public sealed class CloseAllUIMessage : GameMessage
{
}
