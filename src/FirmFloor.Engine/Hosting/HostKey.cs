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

    /// <summary>Shows or hides the frame counter.</summary>
    F3,
}
