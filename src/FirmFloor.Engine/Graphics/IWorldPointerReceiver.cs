namespace FirmFloor.Engine.Graphics;

/// <summary>A component on the main camera's node that reacts to the pointer over the world (pan, zoom, pick).</summary>
public interface IWorldPointerReceiver
{
    /// <summary>Called once per frame with the pointer, after UI routing.</summary>
    void OnWorldPointer(WorldPointer pointer);
}
