/*
 * Draws the employee skill icons as vector shapes on 96 by 96 canvases. Register only stores the
 * drawings as callbacks in the sprite list, so nothing is painted until a callback is run with a
 * canvas. Each callback goes through Tile, which paints the shared backdrop first and then the
 * symbol on top. Heart hands back a path instead of painting it, and UiIconArt uses it too.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// One tile per employee skill, in the part tiles' size and shape: 101 a lightning bolt and 102 a pair of gears
/// (extra efficiency), 201 two hearts (best friends), 301 a heart with a cross (health), 401 a briefcase with a
/// clock (long hours).
/// </summary>
internal static class SkillArt
{
    private const int Size = 96;

    public static void Register(SpriteList sprites)
    {
        sprites.Add("icons/skill_101", Size, Size, c => Tile(c, Gfx.Hex("#f08a5d"), Bolt));
        sprites.Add("icons/skill_102", Size, Size, c => Tile(c, Palette.Sky, Gears));
        sprites.Add("icons/skill_201", Size, Size, c => Tile(c, Gfx.Hex("#f2a0b4"), Hearts));
        sprites.Add("icons/skill_301", Size, Size, c => Tile(c, Palette.Money, HealthHeart));
        sprites.Add("icons/skill_401", Size, Size, c => Tile(c, Palette.Plum, Briefcase));
    }

    private static void Tile(SKCanvas c, SKColor accent, Action<SKCanvas> symbol)
    {
        // The shadow goes first and 3 px lower than the plate, so only a strip along the bottom (y
        // 90 to 93) stays in sight.
        Gfx.Rect(c, 4, 7, 88, 86, 18, new SKColor(70, 45, 30, 45), 0);
        Gfx.Rect(c, 4, 4, 88, 86, 18, Gfx.Lighter(accent, 0.6f));
        Gfx.Ellipse(c, 48, 46, 32, 32, Gfx.Lighter(accent, 0.3f), 0);
        symbol(c);
    }

    private static void Bolt(SKCanvas c)
    {
        Gfx.Polygon(c, Palette.Gold, 3, 54, 14, 28, 52, 46, 52, 38, 80, 68, 38, 50, 38);
        Gfx.Polygon(c, Gfx.Lighter(Palette.Gold, 0.5f), 0, 50, 22, 36, 46, 42, 46);
    }

    private static void Gears(SKCanvas c)
    {
        Gear(c, 40, 50, 20, 9, Gfx.Hex("#5a8fc2"));
        Gear(c, 66, 30, 13, 7, Palette.Metal);
    }

    private static void Gear(SKCanvas c, float cx, float cy, float r, int teeth, SKColor color)
    {
        using var path = new SKPath();
        // Four points per tooth, two on the rim and two in the gap: 9 teeth give 36 points 10
        // degrees apart, at radius 20, 20, 15.6, 15.6 and so on.
        var steps = teeth * 4;
        for (var i = 0; i < steps; i++)
        {
            var radius = (i % 4) < 2 ? r : r * 0.78f;
            var angle = i * 2 * MathF.PI / steps;
            var x = cx + (radius * MathF.Cos(angle));
            var y = cy + (radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        path.Close();
        Gfx.Shape(c, path, color, 2.5f);
        Gfx.Ellipse(c, cx, cy, r * 0.32f, r * 0.32f, Gfx.Lighter(color, 0.6f), 2);
    }

    private static void Hearts(SKCanvas c)
    {
        using (var back = Heart(60, 36, 30))
        {
            Gfx.Shape(c, back, Gfx.Hex("#f7b3c2"), 2.5f);
        }

        using var front = Heart(40, 52, 40);
        Gfx.Shape(c, front, Palette.Danger, 3);
        Gfx.Ellipse(c, 30, 44, 5, 3.5f, Palette.White.WithAlpha(170), 0);
    }

    private static void HealthHeart(SKCanvas c)
    {
        using (var heart = Heart(48, 50, 58))
        {
            Gfx.Shape(c, heart, Gfx.Hex("#f07f86"), 3);
        }

        // The cross spans 35 to 61 across and 34 to 60 down, so its middle sits at (48, 47), 3 px
        // above the heart's centre and clear of the narrowing tip.
        using var cross = Gfx.Poly(43, 34, 53, 34, 53, 42, 61, 42, 61, 52, 53, 52, 53, 60, 43, 60, 43, 52, 35, 52, 35, 42, 43, 42);
        Gfx.Shape(c, cross, Palette.White, 2);
    }

    private static void Briefcase(SKCanvas c)
    {
        // Drawn before the case, whose top edge at y 34 covers the handle's lower end at y 38.
        using (var handle = Gfx.RoundRect(32, 24, 24, 14, 5))
        {
            Gfx.Stroke(c, handle, Gfx.Darker(Palette.Coffee, 0.2f), 5);
        }

        Gfx.Rect(c, 16, 34, 56, 40, 7, Gfx.Hex("#b0764c"));
        Gfx.Line(c, 17, 48, 71, 48, Gfx.Darker(Gfx.Hex("#b0764c"), 0.35f), 2.5f);
        Gfx.Rect(c, 40, 44, 8, 8, 2, Palette.Gold, 1.5f);
        Gfx.Ellipse(c, 66, 66, 16, 16, Palette.Paper, 3);
        Gfx.Line(c, 66, 66, 66, 56, Palette.Ink, 2.5f);
        Gfx.Line(c, 66, 66, 73, 69, Palette.Ink, 2.5f);
    }

    /// <summary>A heart whose widest part is <paramref name="size"/> across, centred at (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        // h is half the size: for (40, 52, 40) it is 20, so the tip lies at y 72 and the notch
        // between the lobes at y 41. The second curve mirrors the first, so change both together.
        // The caller owns the returned path and disposes it.
        var h = size / 2;
        var path = new SKPath();
        path.MoveTo(cx, cy + h);
        path.CubicTo(cx - (h * 1.9f), cy - (h * 0.2f), cx - (h * 0.9f), cy - (h * 1.5f), cx, cy - (h * 0.55f));
        path.CubicTo(cx + (h * 0.9f), cy - (h * 1.5f), cx + (h * 1.9f), cy - (h * 0.2f), cx, cy + h);
        path.Close();
        return path;
    }
}
