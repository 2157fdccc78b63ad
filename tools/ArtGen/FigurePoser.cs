/*
 * Poses the skeleton at one moment of one clip and paints its slots, in the player's order, onto a
 * new 144 by 144 bitmap that the caller must dispose. The point (72, 134) is both the skeleton
 * origin and the shadow centre, so the figure stands on its shadow.
 */
using FirmFloor.Engine.Animation;
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>Draws a figure posed by the engine's skeleton player, for the contact sheet.</summary>
internal static class FigurePoser
{
    public static SKBitmap Render(SkeletonData skeleton, IReadOnlyDictionary<string, SKBitmap> sprites, string skin, string clip, float time, bool flip)
    {
        var player = new SkeletonPlayer(skeleton, skin) { FlipX = flip };
        player.Play(clip);
        player.Update(time);
        var bitmap = new SKBitmap(new SKImageInfo(144, 144, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Gfx.Shadow(canvas, 72, 134, 22, 5);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var slot in player.Slots)
        {
            if (slot.Sprite is null || !sprites.TryGetValue(slot.Sprite, out var image))
            {
                continue;
            }

            // The slot matrix keeps its translation in M31 and M32, while SKMatrix takes it as the
            // third column, so M12 and M21 trade places here. Scaling by texels comes before the
            // offset: at 2 texels per unit, a point 18 units above the root lands at y = 134 - 36
            // = 98.
            var m = slot.SpriteToSkeleton;
            var texels = skeleton.TexelsPerUnit;
            var matrix = new SKMatrix(
                m.M11 * texels, m.M21 * texels, (m.M31 * texels) + 72,
                m.M12 * texels, m.M22 * texels, (m.M32 * texels) + 134,
                0, 0, 1);
            canvas.Save();
            canvas.SetMatrix(matrix);
            canvas.DrawBitmap(image, 0, 0, paint);
            canvas.Restore();
        }

        return bitmap;
    }
}
