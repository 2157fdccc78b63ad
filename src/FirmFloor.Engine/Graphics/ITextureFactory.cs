namespace FirmFloor.Engine.Graphics;

/// <summary>Turns image files into textures; the host picks a GPU or a size-only implementation.</summary>
public interface ITextureFactory
{
    /// <summary>Loads a PNG file; null when the file is missing or not an image.</summary>
    ITexture? Load(string filePath);
}
