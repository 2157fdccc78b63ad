namespace FirmFloor.Rules.Core.Messages;

/// <summary>Asks for every UI layer to be destroyed.</summary>
public sealed class UILayerDestroyAllMessage : GameMessage
{
}
