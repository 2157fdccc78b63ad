/*
 * Draws the signs in fixed pixel coordinates, each by a method registered with the size it was
 * drawn for. Several signs start from one shared balloon shape and put a symbol on top, while the
 * others build their own outline. Drawing order matters throughout, since later shapes cover
 * earlier ones.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The world-space signs over figures, cubicles and the coffee machine.</summary>
internal static class BubbleArt
{
    /// <summary>
    /// The sizes here must agree with the numbers inside the drawing methods. Those that use the
    /// balloon pass the same width and height again.
    /// </summary>
    public static void Register(SpriteList sprites)
    {
        sprites.Add("bubble/speech", 192, 112, Speech);
        sprites.Add("bubble/money", 120, 64, Money);
        sprites.Add("bubble/mood_sad", 88, 96, MoodSad);
        sprites.Add("bubble/health_sick", 88, 96, HealthSick);
        sprites.Add("bubble/slack", 96, 104, Slack);
        sprites.Add("bubble/tip", 88, 96, Tip);
        sprites.Add("bubble/countdown", 96, 96, Countdown);
        sprites.Add("bubble/coffee", 96, 104, Coffee);
        sprites.Add("bubble/hire", 136, 112, Hire);
    }

    /// <summary>A round balloon with a tail pointing down at the anchor.</summary>
    private static void Balloon(SKCanvas c, float w, float h, SKColor fill)
    {
        // For 192 by 112 the body spans y 4 to 92 and the tail runs from y 88 to its tip at 108,
        // so the two overlap by 4 pixels.
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(4, 4, w - 4, h - 20), 22, 22);
        using var tail = Gfx.Poly((w / 2) - 12, h - 24, (w / 2) + 12, h - 24, w / 2, h - 4);
        // Joining the shapes first gives one outline round both. Drawn apart, a line would cross
        // the base of the tail.
        using var shape = path.Op(tail, SKPathOp.Union);
        Gfx.Shape(c, shape, fill, 3);
    }

    private static void Speech(SKCanvas c)
    {
        Balloon(c, 192, 112, Palette.Paper);
    }

    private static void Money(SKCanvas c)
    {
        // The corner radius of 24 is half the height of 48, which makes the ends fully round.
        Gfx.Rect(c, 4, 8, 112, 48, 24, Gfx.Lighter(Palette.Money, 0.55f), 3);
        IconArt.Coin(c, 30, 32, 18, 1f);
    }

    private static void Face(SKCanvas c, float cx, float cy, SKColor skin, bool sad)
    {
        Gfx.Ellipse(c, cx, cy, 26, 26, skin, 2.5f);
        Gfx.Ellipse(c, cx - 9, cy - 4, 3.5f, 4.5f, Palette.Ink, 0);
        Gfx.Ellipse(c, cx + 9, cy - 4, 3.5f, 4.5f, Palette.Ink, 0);
        using var mouth = new SKPath();
        if (sad)
        {
            // Y grows downwards, so a control point above the two ends lifts the middle of the
            // mouth and leaves its corners hanging.
            mouth.MoveTo(cx - 10, cy + 14);
            mouth.QuadTo(cx, cy + 4, cx + 10, cy + 14);
            Gfx.Ellipse(c, cx + 14, cy + 4, 3, 5, Palette.Sky, 0);
        }
        else
        {
            mouth.MoveTo(cx - 10, cy + 10);
            mouth.LineTo(cx + 10, cy + 10);
        }

        Gfx.Stroke(c, mouth, Palette.Ink, 3);
    }

    private static void MoodSad(SKCanvas c)
    {
        Balloon(c, 88, 96, Palette.Paper);
        Face(c, 44, 38, Gfx.Hex("#9fc6ea"), sad: true);
    }

    private static void HealthSick(SKCanvas c)
    {
        Balloon(c, 88, 96, Palette.Paper);
        Gfx.Rect(c, 22, 16, 44, 44, 8, Palette.Danger);
        // Both bars share the centre (44, 38), which is also the centre of the red square, so they
        // form an even cross.
        Gfx.Rect(c, 38, 22, 12, 32, 2, Palette.White, 0);
        Gfx.Rect(c, 28, 32, 32, 12, 2, Palette.White, 0);
    }

    private static void Slack(SKCanvas c)
    {
        using var triangle = new SKPath();
        triangle.MoveTo(48, 6);
        triangle.LineTo(90, 82);
        triangle.LineTo(6, 82);
        triangle.Close();
        // A 10 pixel stroke in the fill colour widens the triangle by 5 pixels on each side before
        // the darker outline goes round it.
        using var round = Gfx.StrokePaint(Palette.Warning, 10);
        c.DrawPath(triangle, round);
        Gfx.Shape(c, triangle, Palette.Warning, 0);
        using var outline = Gfx.StrokePaint(Gfx.Darker(Palette.Warning, 0.45f), 3);
        using var outer = new SKPath();
        outer.MoveTo(48, 1);
        outer.LineTo(95, 86);
        outer.LineTo(1, 86);
        outer.Close();
        c.DrawPath(outer, outline);
        Gfx.Rect(c, 43, 28, 10, 32, 5, Palette.Ink, 0);
        Gfx.Ellipse(c, 48, 70, 6, 6, Palette.Ink, 0);
        Gfx.Polygon(c, Palette.Warning, 0, 40, 88, 56, 88, 48, 102);
    }

    private static void Tip(SKCanvas c)
    {
        Balloon(c, 88, 96, Palette.Paper);
        Gfx.Ellipse(c, 44, 32, 16, 16, Palette.Mustard);
        // The base starts at y 46, 2 pixels above the bottom of the bulb at 48, so no gap shows
        // between them.
        Gfx.Rect(c, 37, 46, 14, 12, 3, Palette.Metal);
        Gfx.Line(c, 38, 26, 42, 22, Palette.White, 3);
    }

    private static void Countdown(SKCanvas c)
    {
        Gfx.Ellipse(c, 48, 48, 42, 42, Palette.Paper, 3);
        using (var track = Gfx.StrokePaint(Gfx.Hex("#e5dccd"), 10))
        {
            c.DrawCircle(48, 48, 31, track);
        }

        using (var arc = Gfx.StrokePaint(Palette.Teal, 10))
        {
            // The rectangle bounds a circle of radius 31 round (48, 48), the same as the track.
            // Starting at -90 degrees and sweeping 270 clockwise fills it from twelve o'clock to
            // nine.
            c.DrawArc(new SKRect(17, 17, 79, 79), -90, 270, false, arc);
        }

        Gfx.Line(c, 48, 48, 48, 30, Palette.Ink, 4);
        Gfx.Line(c, 48, 48, 60, 54, Palette.Ink, 4);
        Gfx.Ellipse(c, 48, 48, 4, 4, Palette.Ink, 0);
    }

    private static void Coffee(SKCanvas c)
    {
        Balloon(c, 96, 104, Palette.Paper);
        Gfx.Scaled(c, 16, 8, 1f, IconArt.Coffee);
    }

    private static void Hire(SKCanvas c)
    {
        Gfx.Rect(c, 4, 4, 128, 84, 20, Palette.Money, 3);
        // This fill has no outline and starts at y 86, inside the panel that ends at 88, so it
        // hides the panel's border where the tail joins.
        Gfx.Polygon(c, Palette.Money, 0, 56, 86, 80, 86, 68, 106);
        using (var tail = new SKPath())
        {
            // The path is left open so that only the two slanted sides are stroked and no line
            // closes the top of the tail.
            tail.MoveTo(56, 87);
            tail.LineTo(68, 106);
            tail.LineTo(80, 87);
            Gfx.Stroke(c, tail, Gfx.Darker(Palette.Money, 0.45f), 3);
        }

        // "+" and a person: hire someone for this desk.
        Gfx.Rect(c, 22, 40, 30, 10, 4, Palette.White, 0);
        // Both bars are centred on (37, 45), which makes the plus symmetrical.
        Gfx.Rect(c, 32, 30, 10, 30, 4, Palette.White, 0);
        Gfx.Ellipse(c, 88, 32, 13, 13, Palette.White, 0);
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(66, 48, 110, 76), 14, 14);
        Gfx.Flat(c, body, Palette.White);
    }
}
