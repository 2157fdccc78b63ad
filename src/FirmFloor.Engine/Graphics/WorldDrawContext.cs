using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>The renderer and the camera mapping of one world drawing pass.</summary>
public sealed class WorldDrawContext
{
    /// <summary>Creates a context for a camera and a surface size.</summary>
    public WorldDrawContext(IRenderer renderer, OrthographicCamera camera, Vector2 screenSize)
    {
        Renderer = renderer;
        Camera = camera;
        ScreenSize = screenSize;
    }

    /// <summary>The renderer to draw with (screen pixels).</summary>
    public IRenderer Renderer { get; }

    /// <summary>The camera the world is seen through.</summary>
    public OrthographicCamera Camera { get; }

    /// <summary>The surface size in pixels.</summary>
    public Vector2 ScreenSize { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Camera.PixelsPerUnit(ScreenSize);

    /// <summary>Maps a world point to a screen pixel.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Camera.WorldToScreen(world, ScreenSize);
}
