namespace FirmFloor.Rules.Core.Messages;

/// <summary>A recruitment finished.</summary>
public sealed class RecruitmentCompleteMessage : GameMessage
{
}
