namespace FirmFloor.Rules.Core.Messages;

/// <summary>The recruitment pool was refreshed.</summary>
public sealed class RecruitmentRefreshMessage : GameMessage
{
}
