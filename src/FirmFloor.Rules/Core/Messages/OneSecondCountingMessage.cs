namespace FirmFloor.Rules.Core.Messages;

/// <summary>One real second has passed.</summary>
public sealed class OneSecondCountingMessage : GameMessage
{
}
