using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// A GPU texture read from an image file by the Raylib backend. It may give its GPU memory back while it is not
/// drawn (<see cref="Evict"/>); it is read from the file again when it is next drawn. A small image lives on a
/// shared page instead (<see cref="Packed"/>) and gets a texture of its own only if it is drawn beyond its edges.
/// </summary>
public sealed class RaylibTexture : ITexture
{
    private readonly string _filePath;
    private Texture2D _native;
    private bool _disposed;

    internal RaylibTexture(Texture2D texture, string filePath)
    {
        _native = texture;
        _filePath = filePath;
        Width = texture.Width;
        Height = texture.Height;
    }

    internal RaylibTexture(PackedImage packed, string filePath)
    {
        Packed = packed;
        _filePath = filePath;
        Width = packed.Width;
        Height = packed.Height;
    }

    /// <summary>The image's place on a shared page, when it has one.</summary>
    internal PackedImage? Packed { get; }

    /// <inheritdoc />
    public int Width { get; }

    /// <inheritdoc />
    public int Height { get; }

    /// <summary>True while the pixels are on the GPU.</summary>
    internal bool IsResident => _native.Id != 0;

    /// <summary>Drawn frames since the texture was last drawn.</summary>
    internal int IdleFrames { get; set; }

    internal bool IsDisposed => _disposed;

    /// <summary>The texture to draw with now, read back from its file if it was evicted; id 0 when that fails.</summary>
    internal Texture2D ForDrawing()
    {
        IdleFrames = 0;
        if (!IsResident && !_disposed)
        {
            _native = RaylibTextureFactory.Upload(_filePath);
        }

        return _native;
    }

    /// <summary>Frees the GPU copy until the texture is next drawn; quads batched with it must have been drawn.</summary>
    internal void Evict()
    {
        if (!IsResident)
        {
            return;
        }

        RL.UnloadTexture(_native);
        _native = default;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (IsResident)
        {
            RL.UnloadTexture(_native);
            _native = default;
        }
    }
}
