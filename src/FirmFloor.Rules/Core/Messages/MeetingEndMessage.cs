namespace FirmFloor.Game.Core.Messages;

/// <summary>A meeting ended.</summary>
public sealed class MeetingEndMessage : GameMessage
{
}
