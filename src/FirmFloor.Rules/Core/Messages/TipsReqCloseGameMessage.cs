namespace FirmFloor.Rules.Core.Messages;

/// <summary>The tips view asks to be closed.</summary>
public sealed class TipsReqCloseGameMessage : GameMessage
{
}
