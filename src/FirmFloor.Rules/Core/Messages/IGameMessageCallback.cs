namespace FirmFloor.Rules.Core.Messages;

/// <summary>The listeners of one message type.</summary>
public interface IGameMessageCallback
{
    /// <summary>True when no listener is left.</summary>
    bool IsEmpty();
}
