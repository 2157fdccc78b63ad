namespace FirmFloor.Game.Core.Messages;

/// <summary>The working day began.</summary>
public sealed class WorkBeginMessage : GameMessage
{
}
