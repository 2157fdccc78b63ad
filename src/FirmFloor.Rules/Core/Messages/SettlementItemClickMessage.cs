namespace FirmFloor.Rules.Core.Messages;

/// <summary>A settlement list item was clicked.</summary>
public sealed class SettlementItemClickMessage : GameMessage
{
}
