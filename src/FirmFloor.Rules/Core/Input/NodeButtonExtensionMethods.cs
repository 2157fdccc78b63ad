namespace FirmFloor.Rules.Core.Input;

/// <summary>Click actions on a node's button widget.</summary>
public static class NodeButtonExtensionMethods
{
    /// <summary>Adds a click action; nothing for a missing node or action, or a node without a button.</summary>
    public static void AddButtonClicked(this ITouchNode? node, Action? action)
    {
        if (action != null)
        {
            node?.Button?.AddClickListener(action);
        }
    }

    /// <summary>Removes a click action; nothing for a missing node or action, or a node without a button.</summary>
    public static void RemoveButtonClicked(this ITouchNode? node, Action? action)
    {
        if (action != null)
        {
            node?.Button?.RemoveClickListener(action);
        }
    }
}
