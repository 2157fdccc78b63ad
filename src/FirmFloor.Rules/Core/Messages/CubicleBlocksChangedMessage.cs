namespace FirmFloor.Rules.Core.Messages;

/// <summary>A cubicle block changed its state: the floor redraws the blocks from the block module.</summary>
public sealed class CubicleBlocksChangedMessage : GameMessage
{
}
