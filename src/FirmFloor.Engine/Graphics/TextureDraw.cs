using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>One textured quad as a frame asks a renderer for it; equal values draw the same pixels.</summary>
public readonly record struct TextureDraw(ITexture Texture, RectF Source, RectF Destination, Vector2 Origin, float RotationDegrees, Rgba Tint)
{
    /// <summary>
    /// The pixels of a <paramref name="screenSize"/> screen the quad can touch: its destination rounded outwards, or
    /// the whole screen when it is turned; empty when it lies off screen.
    /// </summary>
    public RectF Bounds(Vector2 screenSize)
    {
        if (RotationDegrees != 0f)
        {
            return new RectF(0, 0, screenSize.X, screenSize.Y);
        }

        var left = MathF.Floor(Math.Clamp(MathF.Min(Destination.X, Destination.Right), 0, screenSize.X));
        var top = MathF.Floor(Math.Clamp(MathF.Min(Destination.Y, Destination.Bottom), 0, screenSize.Y));
        var right = MathF.Ceiling(Math.Clamp(MathF.Max(Destination.X, Destination.Right), 0, screenSize.X));
        var bottom = MathF.Ceiling(Math.Clamp(MathF.Max(Destination.Y, Destination.Bottom), 0, screenSize.Y));
        return new RectF(left, top, right - left, bottom - top);
    }
}
