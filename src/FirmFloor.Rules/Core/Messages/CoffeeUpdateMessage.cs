namespace FirmFloor.Rules.Core.Messages;

/// <summary>The coffee machine's contents changed.</summary>
public sealed class CoffeeUpdateMessage : GameMessage
{
}
