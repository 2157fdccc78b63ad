using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>Loads PNG files into GPU textures; needs an open window.</summary>
public sealed class RaylibTextureFactory : ITextureFactory
{
    /// <inheritdoc />
    public ITexture? Load(string filePath)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        var texture = Raylib_cs.Raylib.LoadTexture(filePath);
        if (texture.Id == 0)
        {
            return null;
        }

        Raylib_cs.Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        return new RaylibTexture(texture);
    }
}
