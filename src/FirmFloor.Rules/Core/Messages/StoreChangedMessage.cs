namespace FirmFloor.Rules.Core.Messages;

/// <summary>An exchange was made, so its price rose (on the store module).</summary>
public sealed class StoreChangedMessage : GameMessage
{
}
