namespace FirmFloor.Game.Core.Messages;

/// <summary>A recruitment finished.</summary>
public sealed class RecruitmentCompleteMessage : GameMessage
{
}
