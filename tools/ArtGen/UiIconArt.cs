/*
 * Draws the interface icons on 64 by 64 canvases, layering shapes from back to front so that later
 * ones cover earlier ones. Register hands the drawings to the sprite list as callbacks, which
 * paint only when run. HealthSymbol and MoodSymbol take a centre and a size, because UiPanelArt
 * also draws them smaller in its band titles; the other drawings use fixed coordinates that fit
 * only the 64 px canvas.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The small symbols of the screens' buttons and labels, 64 px each.</summary>
internal static class UiIconArt
{
    private const int Size = 64;
    private static readonly SKColor _person = Gfx.Hex("#7d9bc4");

    public static void Register(SpriteList sprites)
    {
        sprites.Add("ui/icon_clock", Size, Size, Clock);
        sprites.Add("ui/icon_calendar", Size, Size, Calendar);
        sprites.Add("ui/icon_hire", Size, Size, c => PersonWithBadge(c, Palette.Money, plus: true));
        sprites.Add("ui/icon_fire", Size, Size, c => PersonWithBadge(c, Palette.Danger, plus: false));
        sprites.Add("ui/icon_upgrade", Size, Size, Upgrade);
        sprites.Add("ui/icon_lock", Size, Size, Lock);
        sprites.Add("ui/icon_attention", Size, Size, Attention);
        sprites.Add("ui/icon_settings", Size, Size, Settings);
        sprites.Add("ui/icon_health", Size, Size, c => HealthSymbol(c, 32, 32, 52));
        sprites.Add("ui/icon_mood", Size, Size, c => MoodSymbol(c, 32, 32, 52));
    }

    /// <summary>A heart with a pulse line across it, <paramref name="size"/> px across.</summary>
    public static void HealthSymbol(SKCanvas c, float cx, float cy, float size)
    {
        // The pulse offsets are laid out for a 52 px symbol and k scales them: at size 34, k is
        // about 0.65 and the 3.5 px line becomes about 2.3 px. The heart's outline stays at 2.5
        // whatever the size.
        var k = size / 52;
        using (var heart = SkillArt.Heart(cx, cy + (1 * k), size * 0.98f))
        {
            Gfx.Shape(c, heart, Gfx.Hex("#f07f86"), 2.5f);
        }

        using var pulse = new SKPath();
        pulse.MoveTo(cx - (18 * k), cy);
        pulse.LineTo(cx - (8 * k), cy);
        pulse.LineTo(cx - (4 * k), cy - (9 * k));
        pulse.LineTo(cx + (2 * k), cy + (9 * k));
        pulse.LineTo(cx + (6 * k), cy - (2 * k));
        pulse.LineTo(cx + (18 * k), cy - (2 * k));
        Gfx.Stroke(c, pulse, Palette.White, 3.5f * k);
    }

    /// <summary>A cheerful face, <paramref name="size"/> px across.</summary>
    public static void MoodSymbol(SKCanvas c, float cx, float cy, float size)
    {
        var r = size / 2;
        Gfx.Ellipse(c, cx, cy, r, r, Gfx.Hex("#ffd66b"), 2.5f);
        Gfx.Ellipse(c, cx - (r * 0.35f), cy - (r * 0.2f), r * 0.1f, r * 0.16f, Palette.Ink, 0);
        Gfx.Ellipse(c, cx + (r * 0.35f), cy - (r * 0.2f), r * 0.1f, r * 0.16f, Palette.Ink, 0);
        using (var blush = Gfx.FillPaint(Gfx.Hex("#f29b9b").WithAlpha(140)))
        {
            c.DrawOval(new SKRect(cx - (r * 0.75f), cy + (r * 0.05f), cx - (r * 0.45f), cy + (r * 0.25f)), blush);
            c.DrawOval(new SKRect(cx + (r * 0.45f), cy + (r * 0.05f), cx + (r * 0.75f), cy + (r * 0.25f)), blush);
        }

        using var smile = new SKPath();
        smile.MoveTo(cx - (r * 0.42f), cy + (r * 0.2f));
        // The control point at 0.7r pulls the curve only halfway down to it, so the mouth's lowest
        // point is 0.45r below the centre.
        smile.QuadTo(cx, cy + (r * 0.7f), cx + (r * 0.42f), cy + (r * 0.2f));
        // At size 52 the line is 2.6 px wide; at 34 it would be 1.7, so the floor of 2 keeps it
        // readable.
        Gfx.Stroke(c, smile, Palette.Ink, Math.Max(2, r * 0.1f));
    }

    private static void Clock(SKCanvas c)
    {
        Gfx.Ellipse(c, 32, 34, 26, 26, Palette.Coral, 3);
        Gfx.Ellipse(c, 32, 34, 20, 20, Palette.Paper, 2);
        for (var i = 0; i < 12; i += 3)
        {
            // Steps of 3 visit 12, 3, 6 and 9 o'clock. Sine for x and minus cosine for y start at
            // the top and run clockwise: i = 3 gives a tick from (48, 34) to (50, 34).
            var a = i * MathF.PI / 6;
            Gfx.Line(c, 32 + (16 * MathF.Sin(a)), 34 - (16 * MathF.Cos(a)), 32 + (18 * MathF.Sin(a)), 34 - (18 * MathF.Cos(a)), Palette.MetalDark, 2);
        }

        Gfx.Line(c, 32, 34, 32, 21, Palette.Ink, 3);
        Gfx.Line(c, 32, 34, 41, 38, Palette.Ink, 3);
        Gfx.Ellipse(c, 32, 34, 2.5f, 2.5f, Palette.Ink, 0);
    }

    private static void Calendar(SKCanvas c)
    {
        Gfx.Rect(c, 8, 12, 48, 46, 7, Palette.Paper, 3);
        using (var top = new SKPath())
        {
            top.AddRoundRect(new SKRoundRect(new SKRect(8, 12, 56, 26), 7, 7));
            Gfx.Shape(c, top, Palette.Danger, 3);
        }

        Gfx.Rect(c, 18, 6, 6, 12, 3, Palette.MetalDark, 2);
        Gfx.Rect(c, 40, 6, 6, 12, 3, Palette.MetalDark, 2);
        using var dot = Gfx.FillPaint(Gfx.Hex("#d8c8ad"));
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                c.DrawRoundRect(new SKRect(14 + (col * 10), 32 + (row * 11), 21 + (col * 10), 39 + (row * 11)), 2, 2, dot);
            }
        }

        // Covers the cell at row 1, column 2 (34 to 41 across, 43 to 50 down) with a half-pixel
        // margin, so it must move with the grid's spacing.
        Gfx.Rect(c, 33.5f, 42.5f, 8, 8, 2, Palette.Coral, 1.5f);
    }

    private static void PersonWithBadge(SKCanvas c, SKColor badge, bool plus)
    {
        using (var body = new SKPath())
        {
            body.MoveTo(8, 56);
            body.QuadTo(8, 36, 26, 36);
            body.QuadTo(44, 36, 44, 56);
            body.Close();
            Gfx.Shape(c, body, _person, 3);
        }

        Gfx.Ellipse(c, 26, 22, 11, 11, Gfx.Hex("#f0c8a4"), 3);
        Gfx.Ellipse(c, 47, 43, 13, 13, badge, 3);
        // Both badges need this bar: alone it reads as a minus, and the upright below turns it
        // into a plus.
        Gfx.Line(c, 41, 43, 53, 43, Palette.White, 4);
        if (plus)
        {
            Gfx.Line(c, 47, 37, 47, 49, Palette.White, 4);
        }
    }

    private static void Upgrade(SKCanvas c)
    {
        Gfx.Ellipse(c, 32, 32, 27, 27, Palette.Money, 3);
        Gfx.Polygon(c, Palette.White, 2, 32, 12, 50, 32, 39, 32, 39, 50, 25, 50, 25, 32, 14, 32);
    }

    private static void Lock(SKCanvas c)
    {
        using (var shackle = new SKPath())
        {
            shackle.MoveTo(20, 30);
            shackle.LineTo(20, 22);
            // Sweeps 180 degrees from the left leg at (20, 22) over the top at y 10 to the right
            // leg at (44, 22). The legs end at y 30, hidden behind the body that starts at y 28.
            shackle.ArcTo(new SKRect(20, 10, 44, 34), 180, 180, false);
            shackle.LineTo(44, 30);
            Gfx.Stroke(c, shackle, Palette.MetalDark, 6);
        }

        Gfx.Rect(c, 12, 28, 40, 30, 7, Palette.Gold, 3);
        Gfx.Ellipse(c, 32, 40, 4.5f, 4.5f, Palette.Ink, 0);
        Gfx.Line(c, 32, 42, 32, 50, Palette.Ink, 4);
    }

    /// <summary>A magnifier with an eye in its lens: following a slacking worker.</summary>
    private static void Attention(SKCanvas c)
    {
        // The handle comes first because its upper end reaches under the lens ring.
        Gfx.Line(c, 40, 40, 56, 56, Palette.WoodDark, 9);
        Gfx.Line(c, 41, 41, 55, 55, Palette.Wood, 5);
        Gfx.Ellipse(c, 27, 27, 20, 20, Palette.MetalDark, 0);
        Gfx.Ellipse(c, 27, 27, 16, 16, Palette.ScreenGlow, 2);
        using (var eye = new SKPath())
        {
            eye.MoveTo(15, 27);
            // Each control point lies 11 px off the eye's middle line, so the lids bulge 5.5 px,
            // just enough for the pupil of radius 5.
            eye.QuadTo(27, 16, 39, 27);
            eye.QuadTo(27, 38, 15, 27);
            eye.Close();
            Gfx.Shape(c, eye, Palette.White, 2);
        }

        Gfx.Ellipse(c, 27, 27, 5, 5, Palette.Ink, 0);
        Gfx.Ellipse(c, 25.5f, 25.5f, 1.5f, 1.5f, Palette.White, 0);
    }

    private static void Settings(SKCanvas c)
    {
        using var path = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var radius = (i % 4) < 2 ? 27f : 20f;
            // The half-step shift centres a tooth on angle 0: points 0 and 1 fall at about -5.6
            // and +5.6 degrees, with 11.25 degrees between points.
            var angle = (i - 0.5f) * 2 * MathF.PI / (teeth * 4);
            var x = 32 + (radius * MathF.Cos(angle));
            var y = 32 + (radius * MathF.Sin(angle));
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
        Gfx.Shape(c, path, Palette.Metal, 3);
        Gfx.Ellipse(c, 32, 32, 9, 9, Palette.Paper, 3);
    }
}
