using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>Draws a texture region stretched to a rectangle with its edges kept at their own size (nine-slice).</summary>
internal static class NineSlice
{
    /// <summary>
    /// Draws <paramref name="source"/> into <paramref name="rect"/>; <paramref name="border"/> is left, bottom, right,
    /// top in texture pixels and is drawn <paramref name="scale"/> screen pixels per texture pixel.
    /// </summary>
    public static void Draw(IRenderer renderer, ITexture texture, RectF source, Vector4 border, RectF rect, Vector2 scale, Rgba color)
    {
        Span<float> sourceX = [source.X, source.X + border.X, source.Right - border.Z, source.Right];
        Span<float> sourceY = [source.Y, source.Y + border.W, source.Bottom - border.Y, source.Bottom];
        var left = MathF.Min(border.X * scale.X, rect.Width / 2);
        var right = MathF.Min(border.Z * scale.X, rect.Width / 2);
        var top = MathF.Min(border.W * scale.Y, rect.Height / 2);
        var bottom = MathF.Min(border.Y * scale.Y, rect.Height / 2);
        Span<float> destX = [rect.X, rect.X + left, rect.Right - right, rect.Right];
        Span<float> destY = [rect.Y, rect.Y + top, rect.Bottom - bottom, rect.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var s = new RectF(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var d = new RectF(destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row]);
                if (s.Width > 0 && s.Height > 0 && d.Width > 0 && d.Height > 0)
                {
                    renderer.DrawTexture(texture, s, d, Vector2.Zero, 0f, color);
                }
            }
        }
    }
}
