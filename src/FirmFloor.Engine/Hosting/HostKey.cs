namespace FirmFloor.Engine.Hosting;

/// <summary>The few keys the game listens to.</summary>
public enum HostKey
{
    /// <summary>Back.</summary>
    Escape,

    /// <summary>Menu (absent on most desktops).</summary>
    Menu,

    /// <summary>Takes a screenshot.</summary>
    F12,

    /// <summary>Pans left (with A).</summary>
    Left,

    /// <summary>Pans right (with D).</summary>
    Right,

    /// <summary>Pans up (with W).</summary>
    Up,

    /// <summary>Pans down (with S).</summary>
    Down,

    /// <summary>Zooms in (+ or = on the main keys, + on the keypad).</summary>
    ZoomIn,

    /// <summary>Zooms out (- on the main keys or the keypad).</summary>
    ZoomOut,

    /// <summary>Shows or hides the frame counter.</summary>
    F3,
}
