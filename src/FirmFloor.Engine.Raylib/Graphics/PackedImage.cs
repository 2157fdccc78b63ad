namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>Where a packed image lies: its page and its top-left there, in pixels.</summary>
internal readonly record struct PackedImage(TexturePage Page, int X, int Y, int Width, int Height)
{
    /// <summary>True when <paramref name="source"/> (a rectangle of the image, flipped when its size is negative) lies within the image.</summary>
    public bool Holds(FirmFloor.Engine.Graphics.RectF source) =>
        source.X >= 0 && source.Y >= 0 && source.X + MathF.Abs(source.Width) <= Width && source.Y + MathF.Abs(source.Height) <= Height;
}
