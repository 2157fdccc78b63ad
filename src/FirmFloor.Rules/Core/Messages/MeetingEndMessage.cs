namespace FirmFloor.Rules.Core.Messages;

/// <summary>A meeting ended.</summary>
public sealed class MeetingEndMessage : GameMessage
{
}
