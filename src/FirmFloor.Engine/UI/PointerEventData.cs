using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>The pointer as a UI event sees it.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in window pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame (positive away from the user).</summary>
    public float Wheel { get; internal set; }

    /// <summary>True once the pointer moved far enough while held to count as a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The topmost node under the pointer that catches it, or null.</summary>
    public Node? Hit { get; internal set; }

    /// <summary>The node whose handler received the press, or null.</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>The hit element's rectangle and scale at the time of the event, or null.</summary>
    public UIElement? HitElement { get; internal set; }
}
