namespace FirmFloor.Game.Core.Messages;

/// <summary>The tips view asks to be closed.</summary>
public sealed class TipsReqCloseGameMessage : GameMessage
{
}
