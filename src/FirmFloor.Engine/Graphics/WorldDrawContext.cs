using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>The renderer and the camera mapping of one world drawing pass; the stage reuses one from frame to frame.</summary>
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
    public IRenderer Renderer { get; private set; }

    /// <summary>The camera the world is seen through.</summary>
    public OrthographicCamera Camera { get; private set; }

    /// <summary>The surface size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Points the context at another pass.</summary>
    internal void Set(IRenderer renderer, OrthographicCamera camera, Vector2 screenSize)
    {
        Renderer = renderer;
        Camera = camera;
        ScreenSize = screenSize;
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Camera.PixelsPerUnit(ScreenSize);

    /// <summary>Maps a world point to a screen pixel.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Camera.WorldToScreen(world, ScreenSize);
}
