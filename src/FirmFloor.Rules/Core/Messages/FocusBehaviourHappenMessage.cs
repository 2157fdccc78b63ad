namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee started slacking off.</summary>
public sealed class FocusBehaviourHappenMessage : GameMessage
{
}
