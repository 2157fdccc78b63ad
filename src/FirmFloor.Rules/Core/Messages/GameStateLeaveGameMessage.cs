namespace FirmFloor.Rules.Core.Messages;

/// <summary>A game state was left.</summary>
public sealed class GameStateLeaveGameMessage : GameMessage
{
    /// <summary>The type key of the state left.</summary>
    public string LeaveStateName { get; set; } = "";

    /// <inheritdoc />
    public override void Reset() => LeaveStateName = "";
}
