namespace FirmFloor.Game.Core.Messages;

/// <summary>One real second has passed.</summary>
public sealed class OneSecondCountingMessage : GameMessage
{
}
