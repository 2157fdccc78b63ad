namespace FirmFloor.Engine.Hosting;

/// <summary>Input as seen in the current frame.</summary>
public interface IInputSource
{
    /// <summary>The pointer (mouse) in window pixels.</summary>
    PointerState Pointer { get; }

    /// <summary>True when the key was released in this frame.</summary>
    bool WasKeyReleased(HostKey key);

    /// <summary>True while the key is held in this frame.</summary>
    bool IsKeyDown(HostKey key) => false;
}
