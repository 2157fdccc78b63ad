using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Hosting;

/// <summary>A texture that knows only its size and file; what the headless host hands out.</summary>
public sealed class HeadlessTexture : ITexture
{
    /// <summary>A texture of the given size loaded from <paramref name="filePath"/>.</summary>
    public HeadlessTexture(string filePath, int width, int height)
    {
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>The file the size was read from.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public int Width { get; }

    /// <inheritdoc />
    public int Height { get; }

    /// <summary>True once disposed, so tests can see that textures are released.</summary>
    public bool IsDisposed { get; private set; }

    /// <inheritdoc />
    public void Dispose() => IsDisposed = true;
}
