namespace FirmFloor.Rules.Core.Input;

/// <summary>Press, release and drag handlers on a node.</summary>
public static class NodeTouchExtensionMethods
{
    /// <summary>Adds a press handler.</summary>
    public static void AddTouchDown(this ITouchNode? node, TouchHandle? handle) => EventTriggerListener.AddDownListener(node, handle);

    /// <summary>Removes a press handler.</summary>
    public static void RemoveTouchDown(this ITouchNode? node, TouchHandle? handle) => EventTriggerListener.RemoveDownListener(node, handle);

    /// <summary>Adds a release handler.</summary>
    public static void AddTouchUp(this ITouchNode? node, TouchHandle? handle) => EventTriggerListener.AddUpListener(node, handle);

    /// <summary>Removes a release handler.</summary>
    public static void RemoveTouchUp(this ITouchNode? node, TouchHandle? handle) => EventTriggerListener.RemoveUpListener(node, handle);

    /// <summary>Adds a drag handler.</summary>
    public static void AddTouchDrag(this ITouchNode? node, TouchHandle? handle) => EventTriggerListener.AddDragListener(node, handle);

    /// <summary>Removes a drag handler.</summary>
    public static void RemoveTouchDrag(this ITouchNode? node, TouchHandle? handle) => EventTriggerListener.RemoveDragListener(node, handle);
}
