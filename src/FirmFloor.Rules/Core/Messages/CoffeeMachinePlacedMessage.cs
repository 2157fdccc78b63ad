namespace FirmFloor.Rules.Core.Messages;

/// <summary>The coffee machine stands in the office once the game scene is set up.</summary>
public sealed class CoffeeMachinePlacedMessage : GameMessage
{
}
