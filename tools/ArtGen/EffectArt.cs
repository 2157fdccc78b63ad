/*
 * Draws three short effects as numbered sprites, one small canvas per frame. Register turns each
 * frame number into a progress value and hands SpriteList a callback that draws that frame through
 * Smoke, IconArt.Coin or LevelUp. The drawing methods keep no state, so a frame depends on its
 * progress value alone.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>Frame sequences for the smoke puff, the spinning coin and the level-up burst.</summary>
internal static class EffectArt
{
    public const int SmokeFrames = 6;
    public const int CoinFrames = 4;
    public const int LevelUpFrames = 6;

    public static void Register(SpriteList sprites)
    {
        for (var i = 1; i <= SmokeFrames; i++)
        {
            // The callback captures this per-pass copy. A for loop has one i for all its passes,
            // so a callback run later would read the final value.
            var frame = i;
            sprites.Add($"fx/smoke_{frame}", 128, 128, c => Smoke(c, (frame - 1) / (float)(SmokeFrames - 1)));
        }

        for (var i = 1; i <= CoinFrames; i++)
        {
            var frame = i;
            // Half a turn divided by the frame count gives 1, 0.71, 0 and 0.71. A fifth frame
            // would repeat the first, so the sequence loops without a doubled frame.
            sprites.Add($"fx/coin_{frame}", 48, 48, c => IconArt.Coin(c, 24, 24, 18, MathF.Abs(MathF.Cos((frame - 1) * MathF.PI / CoinFrames))));
        }

        for (var i = 1; i <= LevelUpFrames; i++)
        {
            var frame = i;
            sprites.Add($"fx/levelup_{frame}", 128, 160, c => LevelUp(c, (frame - 1) / (float)LevelUpFrames));
        }
    }

    private static void Smoke(SKCanvas c, float t)
    {
        // Falls from 230 to 34 as t goes from 0 to 1, so the last frame is still faintly visible.
        var alpha = (byte)(230 * (1 - (t * 0.85f)));
        var spread = 14 + (t * 36);
        var radius = 18 + (t * 14);
        for (var i = 0; i < 7; i++)
        {
            var angle = i * MathF.PI * 2 / 7;
            var x = 64 + (spread * MathF.Cos(angle));
            var y = 72 + (spread * 0.6f * MathF.Sin(angle)) - (t * 10);
            using var puff = Gfx.FillPaint(Gfx.Hex("#f4efe8").WithAlpha(alpha));
            c.DrawCircle(x, y, radius * (0.8f + (0.1f * (i % 3))), puff);
            using var rim = Gfx.StrokePaint(Gfx.Hex("#cfc4b8").WithAlpha((byte)(alpha / 2)), 2);
            c.DrawCircle(x, y, radius * (0.8f + (0.1f * (i % 3))), rim);
        }
    }

    private static void LevelUp(SKCanvas c, float t)
    {
        // Full strength until t reaches 0.7, then a linear fade. Register stops t at 5/6, so only
        // the last frame is faded, to about 141.
        var alpha = (byte)(255 * (t < 0.7f ? 1 : (1 - t) / 0.3f));
        var rise = t * 50;
        using (var glow = Gfx.FillPaint(Palette.Gold.WithAlpha((byte)(alpha * 0.35f))))
        {
            c.DrawOval(new SKRect(64 - 40 - (t * 16), 130 - 12, 64 + 40 + (t * 16), 130 + 12), glow);
        }

        c.Save();
        c.Translate(64, 110 - rise);
        using (var arrow = Gfx.Poly(0, -40, 28, -10, 12, -10, 12, 24, -12, 24, -12, -10, -28, -10))
        using (var fill = Gfx.FillPaint(Palette.Money.WithAlpha(alpha)))
        using (var outline = Gfx.StrokePaint(Gfx.Darker(Palette.Money, 0.45f).WithAlpha(alpha), 3))
        {
            c.DrawPath(arrow, fill);
            c.DrawPath(arrow, outline);
        }

        c.Restore();
        for (var i = 0; i < 6; i++)
        {
            var angle = (i * MathF.PI / 3) + (t * 1.5f);
            var distance = 20 + (t * 36);
            var x = 64 + (distance * MathF.Cos(angle));
            // The stars are drawn after Restore, so rise is subtracted by hand to keep them level
            // with the arrow.
            var y = 90 - rise + (distance * 0.8f * MathF.Sin(angle));
            using var star = Gfx.Star(x, y, 8 - (t * 3), 3.5f - (t * 1.2f));
            using var paint = Gfx.FillPaint(Palette.Gold.WithAlpha(alpha));
            c.DrawPath(star, paint);
        }
    }
}
