using FirmFloor.Engine.Graphics;
using Raylib_cs;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>A GPU texture owned by the Raylib backend.</summary>
public sealed class RaylibTexture : ITexture
{
    private bool _disposed;

    internal RaylibTexture(Texture2D texture)
    {
        Native = texture;
    }

    internal Texture2D Native { get; }

    /// <inheritdoc />
    public int Width => Native.Width;

    /// <inheritdoc />
    public int Height => Native.Height;

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib_cs.Raylib.UnloadTexture(Native);
    }
}
