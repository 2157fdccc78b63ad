namespace FirmFloor.Rules.Core.Messages;

/// <summary>A game state was entered.</summary>
public sealed class GameStateEnterMessage : GameMessage
{
    /// <summary>The type key of the state entered ("LoadingState", "GameState", "SettlementState").</summary>
    public string EnterStateName { get; set; } = "";

    /// <inheritdoc />
    public override void Reset() => EnterStateName = "";
}
