/*
 * Paints one large backdrop from back to front: sky, two rows of towers, then the wall, floor and
 * furniture. Each layer covers the lower edge of what lies behind it, so the calls in Draw must
 * keep their order. Skyline takes its variation from Hash, which depends on nothing but its
 * arguments, so repeated runs give the same towers. The furniture comes from CubicleArt, enlarged
 * through Gfx.Scaled.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// The loading screen's backdrop (1080x1920): a pale morning sky over a soft city skyline, and at the bottom a
/// slice of a sunny office floor with a desk, a chair and a plant. The middle stays calm for the logo,
/// the bar and the tips.
/// </summary>
internal static class LoadingArt
{
    private const int Width = 1080, Height = 1920;
    /// <summary>
    /// The y where the wall begins. The floor starts 140 lower, at 1500, which leaves 420 px to the
    /// bottom edge.
    /// </summary>
    private const float Horizon = 1360;

    public static void Register(SpriteList sprites)
    {
        sprites.Add("ui/loading_background", Width, Height, Draw);
    }

    private static void Draw(SKCanvas c)
    {
        Sky(c);
        // The far row goes first, paler, taller and based 40 px higher, so the near row overlaps
        // its foot.
        Skyline(c, Horizon - 40, Gfx.Hex("#d9e6ef"), 150, 340, 11);
        Skyline(c, Horizon, Gfx.Hex("#c6d7e4"), 120, 260, 23);
        Floor(c);
    }

    private static void Sky(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, Horizon),
                [Gfx.Hex("#bfe3f5"), Gfx.Hex("#e9f4f6"), Gfx.Hex("#fbeede")],
                [0f, 0.6f, 1f],
                SKShaderTileMode.Clamp);
            // Runs 10 px past the gradient's end, where Clamp repeats the last colour, so no gap
            // can open above the wall.
            c.DrawRect(0, 0, Width, Horizon + 10, sky);
        }

        using (var glow = Gfx.FillPaint(Gfx.Hex("#fff3c4").WithAlpha(150)))
        {
            c.DrawCircle(820, 300, 150, glow);
        }

        Gfx.Ellipse(c, 820, 300, 92, 92, Gfx.Hex("#ffe08a"), 0);
        Cloud(c, 200, 240, 1.3f);
        Cloud(c, 640, 520, 1f);
        Cloud(c, 300, 820, 0.8f);
        Cloud(c, 900, 980, 1.1f);
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        // The three shapes are painted separately with a translucent colour, so their overlaps
        // come out slightly denser.
        using var paint = Gfx.FillPaint(Palette.White.WithAlpha(220));
        c.DrawOval(new SKRect(x - (110 * s), y - (26 * s), x + (110 * s), y + (30 * s)), paint);
        c.DrawCircle(x - (40 * s), y - (22 * s), 44 * s, paint);
        c.DrawCircle(x + (30 * s), y - (34 * s), 56 * s, paint);
    }

    /// <summary>A row of flat towers with window grids; heights come from a fixed hash so the picture never changes.</summary>
    private static void Skyline(SKCanvas c, float baseY, SKColor color, float minH, float maxH, int seed)
    {
        // Starts left of the picture so that the first tower is cut by the edge instead of
        // beginning at it.
        var x = -20f;
        var i = 0;
        while (x < Width)
        {
            // The last argument of Hash separates the draws for one tower: 1 for width (90 to
            // 180), 2 for height, 3 for the mast.
            var w = 90 + (Hash(seed, i, 1) * 90);
            var h = minH + (Hash(seed, i, 2) * (maxH - minH));
            var top = baseY - h;
            var tone = i % 2 == 0 ? color : Gfx.Darker(color, 0.05f);
            using (var tower = Gfx.FillPaint(tone))
            {
                // The extra 20 px below the base put the near row's rounded bottom corners behind
                // the wall.
                c.DrawRoundRect(new SKRect(x, top, x + w, baseY + 20), 6, 6, tower);
            }

            using var window = Gfx.FillPaint(Gfx.Lighter(color, 0.45f));
            for (var wy = top + 22; wy < baseY - 24; wy += 34)
            {
                // The limit keeps a margin on the right: a tower 100 wide gets columns at 16, 44
                // and 72, and the last one ends 14 px before the edge.
                for (var wx = x + 16; wx < x + w - 26; wx += 28)
                {
                    c.DrawRoundRect(new SKRect(wx, wy, wx + 14, wy + 18), 3, 3, window);
                }
            }

            if (Hash(seed, i, 3) > 0.7f)
            {
                using var mast = Gfx.StrokePaint(Gfx.Darker(color, 0.1f), 5);
                c.DrawLine(x + (w / 2), top, x + (w / 2), top - 50, mast);
            }

            x += w + 6;
            i++;
        }
    }

    private static void Floor(SKCanvas c)
    {
        // The low wall under the office's window front, then the wooden floor.
        using (var wall = Gfx.FillPaint(Palette.Wall))
        {
            c.DrawRect(0, Horizon, Width, 140, wall);
        }

        using (var trim = Gfx.FillPaint(Palette.WallTrim))
        {
            c.DrawRect(0, Horizon, Width, 12, trim);
            c.DrawRect(0, Horizon + 128, Width, 12, trim);
        }

        using (var planks = Gfx.FillPaint(Gfx.Hex("#e9cfa5")))
        {
            c.DrawRect(0, Horizon + 140, Width, Height - Horizon - 140, planks);
        }

        // Seven rows of 60 px fill the 420 px of floor exactly, so a change to Height or Horizon
        // needs a new row count.
        for (var row = 0; row < 7; row++)
        {
            var y = Horizon + 140 + (row * 60);
            Gfx.Line(c, 0, y, Width, y, Gfx.Hex("#d6b788"), 2);
            // Odd rows shift by half a plank, so the joints of neighbouring rows don't line up.
            var offset = row % 2 == 0 ? 0 : 120;
            for (var px = offset; px < Width; px += 240)
            {
                Gfx.Line(c, px, y, px, y + 60, Gfx.Hex("#d6b788"), 2);
            }
        }

        Gfx.Scaled(c, 120, Horizon + 170, 2.2f, canvas => CubicleArt.Draw(canvas, "desk", 3));
        // Comes after the desk and 50 px higher so that it stands on top of it; the chair is last
        // because it is nearest.
        Gfx.Scaled(c, 200, Horizon + 120, 2.2f, canvas => CubicleArt.Draw(canvas, "computer", 3));
        Gfx.Scaled(c, 780, Horizon + 170, 2.2f, canvas => CubicleArt.Draw(canvas, "plant", 4));
        Gfx.Scaled(c, 500, Horizon + 240, 2.2f, canvas => CubicleArt.Draw(canvas, "chair", 3));
    }

    private static float Hash(int seed, int index, int salt)
    {
        // Mixes the three numbers into one value; the uint multiplication below is meant to wrap
        // around.
        var h = (uint)((seed * 73856093) ^ (index * 19349663) ^ (salt * 83492791));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // Keeps the low 16 bits and scales them to 0 through 1, both ends included.
        return (h & 0xFFFF) / 65535f;
    }
}
