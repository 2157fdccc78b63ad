namespace FirmFloor.Rules.Core.Messages;

/// <summary>One real minute has passed.</summary>
public sealed class OneMuniteCountingMessage : GameMessage
{
}
