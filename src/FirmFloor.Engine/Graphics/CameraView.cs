using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>An orthographic view: the world point at the screen centre and the pixels per world unit.</summary>
/// <param name="Target">World point shown at the centre of the screen.</param>
/// <param name="Zoom">Screen pixels per world unit.</param>
public readonly record struct CameraView(Vector2 Target, float Zoom)
{
    /// <summary>Maps a screen pixel to the world point under it.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize) => Target + ((screen - (screenSize / 2)) / Zoom);

    /// <summary>Maps a world point to its screen pixel.</summary>
    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize) => ((world - Target) * Zoom) + (screenSize / 2);
}
