namespace FirmFloor.Rules.Core.Messages;

/// <summary>A task's reward was claimed (on the task module).</summary>
public sealed class TaskChangedMessage : GameMessage
{
}
