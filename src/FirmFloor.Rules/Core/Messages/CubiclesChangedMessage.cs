namespace FirmFloor.Rules.Core.Messages;

/// <summary>The cubicles changed as a whole (loaded, upgraded, built): the floor redraws them from the cubicle module.</summary>
public sealed class CubiclesChangedMessage : GameMessage
{
}
