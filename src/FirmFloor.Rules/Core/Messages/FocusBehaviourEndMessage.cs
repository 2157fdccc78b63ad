namespace FirmFloor.Rules.Core.Messages;

/// <summary>A slack-off bubble ended.</summary>
public sealed class FocusBehaviourEndMessage : GameMessage
{
}
