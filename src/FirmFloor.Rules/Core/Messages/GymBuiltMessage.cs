namespace FirmFloor.Rules.Core.Messages;

/// <summary>The gym's construction finished.</summary>
public sealed class GymBuiltMessage : GameMessage
{
}
