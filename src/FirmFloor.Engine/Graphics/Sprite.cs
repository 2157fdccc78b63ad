using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>A drawable part of a texture: its source rectangle in pixels, its pivot and its size in world units.</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite over a texture region.</summary>
    /// <param name="texture">The texture the pixels come from.</param>
    /// <param name="source">The region in texture pixels (Y grows downwards in the image).</param>
    /// <param name="pivot">The anchor point as a fraction of the size, (0, 0) bottom-left, (0.5, 0.5) the centre.</param>
    /// <param name="pixelsPerUnit">Texture pixels per world unit.</param>
    /// <param name="name">The sprite's name (its frame name within an atlas).</param>
    /// <param name="address">The address it was loaded from, if any; written back to scene files.</param>
    public Sprite(ITexture texture, RectF source, Vector2 pivot, float pixelsPerUnit = 100f, string name = "", string address = "")
    {
        Texture = texture;
        Source = source;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        Name = name;
        Address = address;
    }

    /// <summary>A sprite showing a whole texture with its pivot at the centre.</summary>
    public static Sprite FromTexture(ITexture texture, string name = "", string address = "") =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f, name, address);

    /// <summary>The texture the pixels come from.</summary>
    public ITexture Texture { get; }

    /// <summary>The region of the texture in pixels.</summary>
    public RectF Source { get; }

    /// <summary>The anchor as a fraction of the size; (0, 0) is the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Widths of the fixed edges for sliced drawing, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The sprite's name.</summary>
    public string Name { get; }

    /// <summary>The address it was loaded from, or empty.</summary>
    public string Address { get; }

    /// <summary>The size in pixels.</summary>
    public Vector2 PixelSize => new(Source.Width, Source.Height);

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;
}
