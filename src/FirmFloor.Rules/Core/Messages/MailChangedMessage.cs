namespace FirmFloor.Rules.Core.Messages;

/// <summary>A letter arrived or was read (on the mail module).</summary>
public sealed class MailChangedMessage : GameMessage
{
}
