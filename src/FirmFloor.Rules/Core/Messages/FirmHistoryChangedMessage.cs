namespace FirmFloor.Rules.Core.Messages;

/// <summary>A day was settled and added to the firm's history (on the history module).</summary>
public sealed class FirmHistoryChangedMessage : GameMessage
{
}
