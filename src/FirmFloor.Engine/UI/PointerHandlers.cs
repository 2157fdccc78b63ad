namespace FirmFloor.Engine.UI;

/// <summary>Receives the press of the pointer on the node or a descendant without a press handler of its own.</summary>
public interface IPointerDownHandler
{
    /// <summary>The primary button went down.</summary>
    void OnPointerDown(PointerEventData data);
}

/// <summary>Receives the release of a press that this handler received.</summary>
public interface IPointerUpHandler
{
    /// <summary>The primary button went up.</summary>
    void OnPointerUp(PointerEventData data);
}

/// <summary>Receives a click: press and release on the same handler, without a drag taken over by another handler.</summary>
public interface IPointerClickHandler
{
    /// <summary>The node was clicked.</summary>
    void OnPointerClick(PointerEventData data);
}

/// <summary>Receives pointer movement while the button is held after pressing on this handler's subtree.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while held; <see cref="PointerEventData.Delta"/> is the step.</summary>
    void OnDrag(PointerEventData data);
}

/// <summary>Receives the pointer entering the node's area.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the node.</summary>
    void OnPointerEnter(PointerEventData data);
}

/// <summary>Receives the pointer leaving the node's area.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the node.</summary>
    void OnPointerExit(PointerEventData data);
}

/// <summary>Receives wheel movement over the node.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel moved; <see cref="PointerEventData.Wheel"/> is the amount.</summary>
    void OnScroll(PointerEventData data);
}

/// <summary>Receives the pointer moving over the node, held or not, so a widget can follow it (a graph's readout).</summary>
public interface IPointerMoveHandler
{
    /// <summary>The pointer is over the node at <see cref="PointerEventData.Position"/>, in window pixels.</summary>
    void OnPointerMove(PointerEventData data);
}
