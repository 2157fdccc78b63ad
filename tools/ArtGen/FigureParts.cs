/*
 * Draws the separate body parts of each figure form, along with the props the figures hold.
 * Register walks through FigureLook.All and adds the parts under the form's own folder, each with
 * a callback into one of the drawing methods here. Head, face and hair are layers that line up
 * because they share one coordinate system; FrontHead stacks them directly on a single canvas.
 * Front and back views differ only in head and hair, while torso and limbs serve both. The methods
 * draw with literal coordinates, so changing a size constant resizes the canvas but not the art on
 * it.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// The part sprites of a figure form, drawn at two texels per skeleton unit. Sizes and pivots here and the
/// attachments in <see cref="FigureRig"/> must agree; the rig reads them from these constants.
/// </summary>
internal static class FigureParts
{
    // Head and face share one canvas; the head's centre sits at (28, 26).
    public const int HeadW = 56, HeadH = 52, HeadPivotX = 28, HeadPivotY = 50;
    // Hair has a larger canvas: head coordinates are shifted by (8, 12).
    public const int HairW = 72, HairH = 84, HairPivotX = 36, HairPivotY = 62;
    /// <summary>
    /// At two texels per unit this is 18 by 17 units. The pivot lies near the bottom, so the torso
    /// leans from the waist.
    /// </summary>
    public const int TorsoW = 36, TorsoH = 34, TorsoPivotX = 18, TorsoPivotY = 32;
    /// <summary>
    /// The pivot is near the top, inside the rounded end of the limb, so the part turns about its
    /// joint and still overlaps its neighbour.
    /// </summary>
    public const int ArmW = 12, ArmUpperH = 20, ArmLowerH = 24, ArmPivotX = 6, ArmPivotY = 4;
    /// <summary>
    /// The lower leg is 4 texels taller than the upper one because its canvas also holds the shoe.
    /// </summary>
    public const int LegW = 14, LegUpperH = 20, LegLowerH = 24, LegPivotX = 7, LegPivotY = 3;

    /// <summary>
    /// Each name becomes a face_ sprite and is passed to Face as the expression. "neutral" has no
    /// case there and is drawn by the default branch, as would be any name added here without a
    /// case.
    /// </summary>
    public static readonly string[] Faces = ["neutral", "happy", "sad", "tired", "sleep", "talk", "think"];

    /// <summary>
    /// Must equal the hair pivot minus the head pivot (36 - 28 and 62 - 50). Otherwise the hair
    /// sprite would sit off the head once both are placed by their pivots.
    /// </summary>
    private const float HairShiftX = 8, HairShiftY = 12;

    public static void Register(SpriteList sprites)
    {
        foreach (var look in FigureLook.All)
        {
            var f = look;
            var root = $"figures/{f.Name}/";
            sprites.Add(root + "head", HeadW, HeadH, c => Head(c, f, back: false));
            sprites.Add(root + "head_back", HeadW, HeadH, c => Head(c, f, back: true));
            sprites.Add(root + "hair", HairW, HairH, c => Hair(c, f, back: false));
            sprites.Add(root + "hair_back", HairW, HairH, c => Hair(c, f, back: true));
            sprites.Add(root + "torso", TorsoW, TorsoH, c => Torso(c, f));
            sprites.Add(root + "arm_upper", ArmW, ArmUpperH, c => ArmUpper(c, f));
            sprites.Add(root + "arm_lower", ArmW, ArmLowerH, c => ArmLower(c, f));
            sprites.Add(root + "leg_upper", LegW, LegUpperH, c => LegUpper(c, f));
            sprites.Add(root + "leg_lower", LegW, LegLowerH, c => LegLower(c, f));
            foreach (var face in Faces)
            {
                var expression = face;
                sprites.Add(root + "face_" + expression, HeadW, HeadH, c => Face(c, f, expression));
            }
        }

        // Props are registered once and shared by all forms; the last part of each path is the
        // name the clips put into a prop slot.
        sprites.Add("figures/props/phone", 16, 24, Phone);
        sprites.Add("figures/props/cup", 20, 24, Cup);
        sprites.Add("figures/props/snack", 24, 20, Snack);
        sprites.Add("figures/props/card", 20, 24, Card);
        sprites.Add("figures/props/marker", 10, 28, Marker);
        sprites.Add("figures/props/barbell", 96, 28, c => RoomArt.Barbell(c, 48, 14, 92, 22));
    }

    /// <summary>The head seen from the front with a face and the hair on top, in head-canvas coordinates.</summary>
    public static void FrontHead(SKCanvas c, FigureLook f, string expression)
    {
        Head(c, f, back: false);
        Face(c, f, expression);
        // Hair shifts itself by (8, 12) for its larger canvas, so the opposite shift here cancels
        // that and the hair lands on the head. It is drawn last to let the fringe cover the
        // forehead. Some styles reach above y 0, such as the spikes at -8, so the caller's canvas
        // needs room there.
        c.Save();
        c.Translate(-HairShiftX, -HairShiftY);
        Hair(c, f, back: false);
        c.Restore();
    }

    /// <summary>
    /// The ears come first because the head circle then hides their inner halves.
    /// </summary>
    public static void Head(SKCanvas c, FigureLook f, bool back)
    {
        // Ears, then the round chibi head.
        Gfx.Ellipse(c, 4, 28, 4.5f, 6, f.Skin, 2);
        Gfx.Ellipse(c, 52, 28, 4.5f, 6, f.Skin, 2);
        Gfx.Ellipse(c, 28, 26, 24, 23, f.Skin, 2.5f);
        if (back)
        {
            // The nape shows a little shade under the hair.
            using var shade = Gfx.FillPaint(Gfx.Darker(f.Skin, 0.1f));
            // The shade reaches from y 36 to 48 and the back hair cap ends at 44, so with a plain
            // cap only the lower strip stays visible.
            c.DrawOval(new SKRect(14, 36, 42, 48), shade);
        }
    }

    /// <summary>
    /// Draws the features only, on a transparent canvas the size of the head, to be laid over Head.
    /// Positions are relative to cx and eyeY, so the whole face moves by changing those two; cx is
    /// 3 left of the head's centre.
    /// </summary>
    public static void Face(SKCanvas c, FigureLook f, string expression)
    {
        // The art faces left: the features sit a little left of the head's centre.
        const float cx = 25, eyeY = 28;
        var ink = Palette.Ink;
        using (var blush = Gfx.FillPaint(Gfx.Hex("#f29b9b").WithAlpha((byte)(f.Female ? 120 : 70))))
        {
            c.DrawOval(new SKRect(cx - 18, eyeY + 5, cx - 10, eyeY + 10), blush);
            c.DrawOval(new SKRect(cx + 10, eyeY + 5, cx + 18, eyeY + 10), blush);
        }

        switch (expression)
        {
            case "happy":
                // Upward arcs replace the open eyes, so Eyes is not called and the lashes it adds
                // for female forms are absent.
                Arc(c, cx - 8, eyeY, 4, up: true, ink);
                Arc(c, cx + 8, eyeY, 4, up: true, ink);
                Smile(c, cx, eyeY + 9, 6, 5, ink);
                break;
            case "sad":
                Eyes(c, cx, eyeY + 1, f, 3f);
                Gfx.Line(c, cx - 12, eyeY - 7, cx - 5, eyeY - 5, ink, 2);
                Gfx.Line(c, cx + 12, eyeY - 7, cx + 5, eyeY - 5, ink, 2);
                // A negative depth pulls the middle of the mouth above its ends, which turns the
                // smile into a frown.
                Smile(c, cx, eyeY + 11, 4, -3, ink);
                break;
            case "tired":
                Gfx.Line(c, cx - 11, eyeY + 1, cx - 5, eyeY + 1, ink, 2.5f);
                Gfx.Line(c, cx + 5, eyeY + 1, cx + 11, eyeY + 1, ink, 2.5f);
                // Two slanted strokes just below the flat lids make the bags under the eyes.
                Gfx.Line(c, cx - 11, eyeY + 4, cx - 6, eyeY + 5, Gfx.Hex("#b58aa0"), 1.5f);
                Gfx.Line(c, cx + 6, eyeY + 5, cx + 11, eyeY + 4, Gfx.Hex("#b58aa0"), 1.5f);
                Gfx.Line(c, cx - 3, eyeY + 11, cx + 3, eyeY + 11, ink, 2);
                break;
            case "sleep":
                Arc(c, cx - 8, eyeY + 1, 4, up: false, ink);
                Arc(c, cx + 8, eyeY + 1, 4, up: false, ink);
                Gfx.Ellipse(c, cx, eyeY + 11, 2.5f, 2, Gfx.Hex("#c2685e"), 0);
                break;
            case "talk":
                Eyes(c, cx, eyeY, f, 3.5f);
                Gfx.Ellipse(c, cx, eyeY + 11, 4, 3.5f, Gfx.Hex("#c2685e"), 1.5f);
                break;
            case "think":
                // The eyes alone move 2 right and 2 up, which makes the figure look away while the
                // blush stays in place.
                Eyes(c, cx + 2, eyeY - 2, f, 3.5f);
                Gfx.Line(c, cx - 12, eyeY - 9, cx - 5, eyeY - 10, ink, 2);
                Gfx.Line(c, cx - 2, eyeY + 11, cx + 5, eyeY + 10, ink, 2);
                break;
            default:
                Eyes(c, cx, eyeY, f, 3.5f);
                Smile(c, cx, eyeY + 9, 4, 2.5f, ink);
                break;
        }
    }

    private static void Eyes(SKCanvas c, float cx, float y, FigureLook f, float size)
    {
        // The side value mirrors the eye position and the lash, giving eyes at 17 and 33 for cx 25
        // with lashes pointing outwards. The highlight is offset to the upper left in both eyes,
        // so the light seems to come from one side.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = cx + (side * 8);
            Gfx.Ellipse(c, x, y, size, size + 1, Palette.Ink, 0);
            Gfx.Ellipse(c, x - 1, y - 1.5f, 1.2f, 1.2f, Palette.White, 0);
            if (f.Female)
            {
                Gfx.Line(c, x + (side * 3), y - 3, x + (side * 6), y - 5, Palette.Ink, 1.8f);
            }
        }
    }

    private static void Arc(SKCanvas c, float x, float y, float r, bool up, SKColor ink)
    {
        using var path = new SKPath();
        // The ends are moved 1 against the bend so that the curve stays centred on y. A quadratic
        // curve reaches halfway to its control point: with r 4 and up, the ends are at y + 1 and
        // the peak at y - 1.5.
        path.MoveTo(x - r, y + (up ? 1 : -1));
        path.QuadTo(x, y + (up ? -r : r), x + r, y + (up ? 1 : -1));
        Gfx.Stroke(c, path, ink, 2.5f);
    }

    private static void Smile(SKCanvas c, float x, float y, float w, float depth, SKColor ink)
    {
        using var path = new SKPath();
        path.MoveTo(x - w, y);
        // Y grows downwards, so a positive depth lowers the middle. The curve sags by half of
        // depth: 2.5 for a depth of 5.
        path.QuadTo(x, y + depth, x + w, y);
        Gfx.Stroke(c, path, ink, 2.2f);
    }

    public static void Hair(SKCanvas c, FigureLook f, bool back)
    {
        // From here to Restore the styles draw in head coordinates. Each case must leave by break,
        // since a return would skip the gloss and leave the canvas shifted for the caller.
        c.Save();
        c.Translate(HairShiftX, HairShiftY);
        var color = f.HairColor;
        var shine = Gfx.Lighter(color, 0.25f);
        switch (f.Hair)
        {
            case HairStyle.Short:
                // The last argument is the height of the hairline in the middle of the forehead; a
                // larger value brings the hair lower. It runs from 8 for Buzz to 16 for Bob and
                // has no effect from the back.
                Cap(c, color, back, 13);
                if (!back)
                {
                    Gfx.Polygon(c, color, 2, 4, 18, 22, 8, 30, 18, 14, 22);
                }

                break;
            case HairStyle.Spiky:
                Cap(c, color, back, 12);
                // Drawn in both views, because the spikes stand above the head and are seen from
                // behind too.
                Gfx.Polygon(c, color, 2, 6, 12, 8, -4, 18, 6, 24, -8, 32, 4, 40, -6, 44, 8, 52, 2, 50, 16);
                break;
            case HairStyle.Buzz:
                Cap(c, color, back, 8);
                break;
            case HairStyle.SidePart:
                Cap(c, color, back, 14);
                if (!back)
                {
                    using var swoop = new SKPath();
                    swoop.MoveTo(6, 20);
                    swoop.QuadTo(14, 2, 46, 8);
                    swoop.QuadTo(34, 12, 20, 14);
                    swoop.QuadTo(12, 18, 6, 20);
                    Gfx.Shape(c, swoop, color, 2);
                }

                break;
            case HairStyle.Curly:
                Cap(c, color, back, 12);
                for (var i = 0; i < 7; i++)
                {
                    var x = 6 + (i * 7.3f);
                    // Seven curls follow a sine over the top of the head, and the two end curls
                    // drop by another 8 towards the ears. The heights are about 16 for i = 0, 2
                    // for i = 3 and 15 for i = 6. The test for 0 or 6 depends on the loop count.
                    Gfx.Ellipse(c, x, 8 - (MathF.Sin(i * 0.5f) * 6) + (i is 0 or 6 ? 8 : 0), 7, 7, color, 2);
                }

                break;
            case HairStyle.Long:
                // The long hair goes under the cap, so the cap hides its upper edge: one broad
                // sheet from behind, two side locks from the front. The fringe comes after the cap
                // because it must lie on top.
                if (back)
                {
                    Gfx.Rect(c, 2, 10, 52, 58, 18, color);
                }
                else
                {
                    Gfx.Rect(c, -2, 14, 12, 42, 6, color);
                    Gfx.Rect(c, 46, 14, 12, 42, 6, color);
                }

                Cap(c, color, back, 14);
                if (!back)
                {
                    Gfx.Polygon(c, color, 2, 4, 22, 14, 6, 42, 6, 52, 22, 28, 14);
                }

                break;
            case HairStyle.Bob:
                if (back)
                {
                    Gfx.Rect(c, 0, 6, 56, 42, 16, color);
                }
                else
                {
                    Gfx.Rect(c, -2, 10, 14, 34, 7, color);
                    Gfx.Rect(c, 44, 10, 14, 34, 7, color);
                }

                Cap(c, color, back, 16);
                if (!back)
                {
                    // Drawn without an outline, so it covers the cap's edge at 16 and leaves a
                    // straight fringe down to y 20.
                    Gfx.Rect(c, 6, 8, 44, 12, 6, color, 0);
                }

                break;
            case HairStyle.Puff:
                // The wide ellipse is drawn first, so it stands out around the cap as volume while
                // the cap keeps a clear hairline.
                Gfx.Ellipse(c, 28, 6, 30, 20, color);
                Cap(c, color, back, 12);
                break;
            case HairStyle.Ponytail:
                if (back)
                {
                    Gfx.Ellipse(c, 28, 42, 9, 22, color);
                    Gfx.Rect(c, 22, 14, 12, 8, 3, Palette.Coral);
                }
                else
                {
                    Gfx.Ellipse(c, 56, 30, 8, 18, color);
                }

                Cap(c, color, back, 12);
                if (!back)
                {
                    Gfx.Polygon(c, color, 2, 6, 18, 16, 6, 34, 12, 20, 16);
                }

                break;
            default:
                // The bun and its band come before the cap, which tucks their lower edge into the
                // hair.
                Gfx.Ellipse(c, 28, -6, 13, 11, color);
                Gfx.Rect(c, 20, 2, 16, 5, 2, Palette.Mustard);
                Cap(c, color, back, 13);
                if (!back)
                {
                    Gfx.Polygon(c, color, 2, 6, 18, 18, 8, 40, 8, 50, 18, 28, 14);
                }

                break;
        }

        using (var gloss = Gfx.StrokePaint(shine.WithAlpha(150), 3))
        {
            using var arc = new SKPath();
            // Skia measures angles clockwise from the right, so 200 to 260 degrees is the upper
            // left of the oval. The gloss is drawn after the switch to lie over all styles.
            arc.AddArc(new SKRect(12, 2, 40, 20), 200, 60);
            c.DrawPath(arc, gloss);
        }

        c.Restore();
    }

    /// <summary>The hair cap over the top of the head; from the back it covers all but the nape.</summary>
    private static void Cap(SKCanvas c, SKColor color, bool back, float fringe)
    {
        using var path = new SKPath();
        if (back)
        {
            path.AddRoundRect(new SKRect(2, 0, 54, 44), 24, 22);
        }
        else
        {
            // A dome from ear to ear, closed along the hairline. The control points at -6 put its
            // top at y 2, just above the head's top at 3. The lower edge starts and ends at 26
            // beside the ears and passes through fringe in the middle.
            path.MoveTo(3, 26);
            path.CubicTo(0, -6, 56, -6, 53, 26);
            path.LineTo(50, 26);
            path.QuadTo(44, fringe, 28, fringe);
            path.QuadTo(10, fringe, 6, 26);
            path.Close();
        }

        Gfx.Shape(c, path, color, 2.5f);
    }

    public static void Torso(SKCanvas c, FigureLook f)
    {
        // A rounded shirt with a collar; the neck peeks above it.
        Gfx.Rect(c, 13, 0, 10, 8, 3, Gfx.Darker(f.Skin, 0.08f), 1.5f);
        using (var shirt = new SKPath())
        {
            shirt.MoveTo(6, 6);
            shirt.QuadTo(18, 2, 30, 6);
            shirt.QuadTo(35, 8, 34, 16);
            shirt.LineTo(32, 32);
            shirt.LineTo(4, 32);
            shirt.LineTo(2, 16);
            shirt.QuadTo(1, 8, 6, 6);
            shirt.Close();
            Gfx.Shape(c, shirt, f.Shirt, 2.5f);
        }

        // The waistband covers the shirt's lower edge in the trouser colour, so the torso joins
        // the legs. It precedes the tie, whose tip at 27 hangs over the band's start at 26.
        Gfx.Rect(c, 4, 26, 28, 7, 2, f.Pants, 2);
        Gfx.Polygon(c, Gfx.Lighter(f.Shirt, 0.4f), 1.5f, 11, 5, 18, 11, 14, 14);
        Gfx.Polygon(c, Gfx.Lighter(f.Shirt, 0.4f), 1.5f, 25, 5, 18, 11, 22, 14);
        // A tie takes precedence over the other two front details, so Female matters only for
        // forms without one.
        if (f.Tie is { } tie)
        {
            Gfx.Polygon(c, tie, 1.5f, 16, 11, 20, 11, 21, 24, 18, 27, 15, 24);
        }
        else if (f.Female)
        {
            Gfx.Ellipse(c, 18, 15, 2, 2, Palette.Gold, 1);
        }
        else
        {
            Gfx.Ellipse(c, 18, 16, 1.5f, 1.5f, Gfx.Darker(f.Shirt, 0.3f), 0);
            Gfx.Ellipse(c, 18, 22, 1.5f, 1.5f, Gfx.Darker(f.Shirt, 0.3f), 0);
        }
    }

    private static void ArmUpper(SKCanvas c, FigureLook f)
    {
        Gfx.Rect(c, 1, 0, 10, 20, 5, f.Shirt, 2);
    }

    private static void ArmLower(SKCanvas c, FigureLook f)
    {
        // Short sleeves change only this part. The upper arm is always drawn in the shirt colour,
        // so the sleeve ends at the elbow.
        var sleeve = f.ShortSleeves ? f.Skin : f.Shirt;
        Gfx.Rect(c, 1.5f, 0, 9, 16, 4.5f, sleeve, 2);
        // The hand overlaps the cuff by 1.5 and ends at 23.5, just inside the canvas height of 24.
        Gfx.Ellipse(c, 6, 19, 4.5f, 4.5f, f.Skin, 2);
    }

    private static void LegUpper(SKCanvas c, FigureLook f)
    {
        Gfx.Rect(c, 1, 0, 12, 20, 5, f.Pants, 2);
    }

    private static void LegLower(SKCanvas c, FigureLook f)
    {
        Gfx.Rect(c, 1.5f, 0, 11, 18, 4, f.Pants, 2);
        // Drawn over the trouser end, which reaches 18 while the shoe starts at 16, so no gap
        // shows. It fills the full canvas width of 14.
        Gfx.Rect(c, 0, 16, 14, 8, 4, FigureLook.Shoe, 2);
    }

    private static void Phone(SKCanvas c)
    {
        Gfx.Rect(c, 2, 2, 12, 20, 3, Palette.Charcoal, 2);
        Gfx.Rect(c, 4, 5, 8, 13, 1, Palette.Screen, 0);
    }

    private static void Cup(SKCanvas c)
    {
        Gfx.Polygon(c, Palette.Paper, 2, 3, 4, 17, 4, 15, 22, 5, 22);
        Gfx.Rect(c, 4, 10, 12, 6, 1, Palette.Coffee, 0);
        // The lid comes last and hides the cup's upper rim at y 4.
        Gfx.Rect(c, 2, 2, 16, 4, 2, Palette.Coral, 1.5f);
    }

    private static void Snack(SKCanvas c)
    {
        Gfx.Polygon(c, Gfx.Hex("#f0c27a"), 2, 2, 16, 12, 2, 22, 16);
        Gfx.Line(c, 6, 13, 18, 13, Palette.Leaf, 2);
        Gfx.Line(c, 6, 15, 18, 15, Palette.Danger, 1.5f);
    }

    private static void Card(SKCanvas c)
    {
        Gfx.Rect(c, 3, 2, 14, 20, 2, Palette.Paper, 2);
        Gfx.Line(c, 6, 8, 14, 8, Palette.Sky, 2);
        Gfx.Line(c, 6, 13, 12, 13, Palette.MetalDark, 1.5f);
    }

    private static void Marker(SKCanvas c)
    {
        Gfx.Rect(c, 2, 4, 6, 20, 2, Palette.Sky, 1.5f);
        // The cap overlaps the barrel from y 4 to 6, so the two read as one pen.
        Gfx.Rect(c, 2, 1, 6, 5, 2, Palette.Ink, 1);
    }
}
