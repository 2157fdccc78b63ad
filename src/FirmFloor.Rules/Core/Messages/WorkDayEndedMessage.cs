namespace FirmFloor.Rules.Core.Messages;

/// <summary>The work day ended and the employees went home.</summary>
public sealed class WorkDayEndedMessage : GameMessage
{
}
