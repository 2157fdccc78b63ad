namespace FirmFloor.Game.Core.Messages;

/// <summary>The recruitment pool was refreshed.</summary>
public sealed class RecruitmentRefreshMessage : GameMessage
{
}
