namespace FirmFloor.Rules.Core.Messages;

/// <summary>A UI object finished loading.</summary>
public sealed class UILoadLoadFinishMessage : GameMessage
{
}
