namespace FirmFloor.Rules.Core.Input;

/// <summary>A scene or UI node as the pointer listeners see it: it can carry one listener and may have a button.</summary>
public interface ITouchNode
{
    /// <summary>The node's pointer listener, if one was attached.</summary>
    EventTriggerListener? TouchListener { get; set; }

    /// <summary>The node's button widget, if it is a button.</summary>
    IButtonWidget? Button { get; }
}
