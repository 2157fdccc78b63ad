using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Core.Input;

namespace FirmFloor.Game.UI.Touch;

/// <summary>Passes the drags of a UI node to its <see cref="UINodeTouch"/> listener.</summary>
public sealed class UINodeDragRelay : Component, IDragHandler
{
    /// <summary>Makes the node's drags reach its touch listener; nothing for a missing node.</summary>
    public static void EnsureOn(Node? node)
    {
        if (node != null && node.GetComponent<UINodeDragRelay>() == null)
        {
            node.AddComponent(new UINodeDragRelay());
        }
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData data) => Node.GetComponent<UINodeTouch>()?.Fire(EventTriggerListener.Kind.Drag, data);
}
