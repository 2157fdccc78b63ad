namespace FirmFloor.Game.Core.Messages;

/// <summary>A slack-off bubble ended.</summary>
public sealed class FocusBehaviourEndMessage : GameMessage
{
}
