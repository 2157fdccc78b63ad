namespace FirmFloor.Rules.Core.Messages;

/// <summary>The working day began.</summary>
public sealed class WorkBeginMessage : GameMessage
{
}
