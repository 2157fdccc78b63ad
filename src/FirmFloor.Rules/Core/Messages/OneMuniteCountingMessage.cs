namespace FirmFloor.Game.Core.Messages;

/// <summary>One real minute has passed.</summary>
public sealed class OneMuniteCountingMessage : GameMessage
{
}
