namespace FirmFloor.Engine.Graphics;

/// <summary>An image the renderer can draw.</summary>
public interface ITexture : IDisposable
{
    /// <summary>Width in pixels.</summary>
    int Width { get; }

    /// <summary>Height in pixels.</summary>
    int Height { get; }
}
