/*
 * Makes a 256x256 portrait and a 96x96 round badge for every FigureLook. Both prepare a
 * background, clip to its shape and call Bust with their own position and scales. Bust places the
 * FigureParts drawings so that head and torso meet whatever the two scales are. The frame ring is
 * drawn after the clip is lifted, so it stays whole and covers the clipped edge.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// Bust portraits for the info screens and round head badges for lists, built from the same head, hair and
/// shirt drawings as the figure parts so a worker looks the same everywhere.
/// </summary>
internal static class PortraitArt
{
    private const int PortraitSize = 256;
    private const int HeadSize = 96;

    public static void Register(SpriteList sprites)
    {
        foreach (var look in FigureLook.All)
        {
            var f = look;
            sprites.Add($"portraits/{f.Name}", PortraitSize, PortraitSize, c => Portrait(c, f));
            sprites.Add($"heads/{f.Name}", HeadSize, HeadSize, c => HeadBadge(c, f));
        }
    }

    private static void Portrait(SKCanvas c, FigureLook f)
    {
        var card = new SKRect(4, 4, 252, 252);
        // This translucent shape ends at y 252 and the card at 248, so a 4 px shadow shows below.
        Gfx.Rect(c, card.Left, card.Top + 3, card.Width, card.Height - 3, 30, new SKColor(70, 45, 30, 40), 0);
        Gfx.Rect(c, card.Left, card.Top, card.Width, card.Height - 4, 30, Gfx.Lighter(f.Shirt, 0.78f));
        c.Save();
        // Inset by 2 px so that the picture stays inside the card's edge; the ring later covers
        // the seam.
        using (var clip = Gfx.RoundRect(card.Left + 2, card.Top + 2, card.Width - 4, card.Height - 8, 28))
        {
            c.ClipPath(clip, antialias: true);
        }

        Backdrop(c, f);
        Bust(c, f, cx: 128, headCentreY: 110, headScale: 2.35f, torsoScale: 3.7f, expression: "happy");
        c.Restore();
        using var ring = Gfx.StrokePaint(Gfx.Darker(Gfx.Lighter(f.Shirt, 0.5f), 0.35f), 3);
        c.DrawRoundRect(new SKRect(card.Left, card.Top, card.Right, card.Bottom - 4), 30, 30, ring);
    }

    /// <summary>A soft office backdrop: a window with sky, a wall stripe and a plant leaf in the corner.</summary>
    private static void Backdrop(SKCanvas c, FigureLook f)
    {
        Gfx.Rect(c, 26, 34, 86, 96, 10, Gfx.Lighter(Palette.Sky, 0.45f), 3);
        // The bars cross at (69, 82), the middle of the window.
        Gfx.Line(c, 69, 36, 69, 128, Gfx.Lighter(Palette.WallTrim, 0.3f), 4);
        Gfx.Line(c, 28, 82, 110, 82, Gfx.Lighter(Palette.WallTrim, 0.3f), 4);
        using (var cloud = Gfx.FillPaint(Palette.White.WithAlpha(200)))
        {
            c.DrawOval(new SKRect(36, 52, 62, 64), cloud);
            c.DrawOval(new SKRect(74, 94, 100, 106), cloud);
        }

        using (var stripe = Gfx.FillPaint(Gfx.Lighter(f.Shirt, 0.6f)))
        {
            // Spans the full sprite width and relies on the caller's clip to trim it to the card.
            c.DrawRect(0, 176, 256, 80, stripe);
        }

        Gfx.Ellipse(c, 224, 188, 22, 40, Palette.Leaf, 2.5f);
        Gfx.Ellipse(c, 200, 206, 16, 30, Palette.LeafDark, 2.5f);
        Gfx.Line(c, 224, 160, 224, 228, Gfx.Darker(Palette.Leaf, 0.3f), 2);
    }

    /// <summary>The worker from the chest up, head centred at (cx, headCentreY).</summary>
    private static void Bust(SKCanvas c, FigureLook f, float cx, float headCentreY, float headScale, float torsoScale, string expression)
    {
        // Positions inside the head drawing, in its own unscaled units.
        const float headCentreX = 28, headCentreLocalY = 26, chinY = 49;
        // Converts the chin to canvas units: the portrait gives 110 + 23 * 2.35 = 164.05. The
        // torso then starts 6 torso units higher, at 141.85, so the head, drawn last, covers the
        // join.
        var chin = headCentreY + ((chinY - headCentreLocalY) * headScale);
        var torsoTop = chin - (6 * torsoScale);
        var torsoLeft = cx - (FigureParts.TorsoW * torsoScale / 2);
        // Subtracting the scaled local centre puts the middle of the head on cx: 128 - 28 * 2.35 =
        // 62.2.
        var headLeft = cx - (headCentreX * headScale);
        var headTop = headCentreY - (headCentreLocalY * headScale);
        if (f.Hair is HairStyle.Long or HairStyle.Bob)
        {
            // Long hair falls behind the head onto the shoulders.
            Gfx.Scaled(c, headLeft, headTop, headScale, canvas => HairBehind(canvas, f));
        }

        Gfx.Scaled(c, torsoLeft, torsoTop, torsoScale, canvas =>
        {
            // The arms come before the torso, which hides their shoulder ends, and before the
            // clip, which would shorten them.
            Arm(canvas, f, 6, 12);
            Arm(canvas, f, 30, -12);
            // The bust ends above the belt.
            canvas.Save();
            // Cuts the torso at local y 25; the other sides are wide enough to leave room for
            // outlines.
            canvas.ClipRect(new SKRect(-20, -20, 60, 25));
            FigureParts.Torso(canvas, f);
            canvas.Restore();
        });

        Gfx.Scaled(c, headLeft, headTop, headScale, canvas => FigureParts.FrontHead(canvas, f, expression));
    }

    private static void Arm(SKCanvas c, FigureLook f, float shoulderX, float angle)
    {
        c.Save();
        // Moves the origin to the shoulder so that the arm turns around it. A positive angle
        // swings the hand to the left, so 12 and -12 spread the arms outwards.
        c.Translate(shoulderX, 10);
        c.RotateDegrees(angle);
        Gfx.Rect(c, -6, -2, 12, 30, 6, f.Shirt, 2);
        c.Restore();
    }

    private static void HairBehind(SKCanvas c, FigureLook f)
    {
        // Long hair reaches local y 62, well below the chin at 49, while the other shape stops at
        // 48. Bust calls this for Long and Bob only.
        if (f.Hair == HairStyle.Long)
        {
            Gfx.Rect(c, 0, 10, 56, 52, 16, Gfx.Darker(f.HairColor, 0.1f));
        }
        else
        {
            Gfx.Rect(c, 0, 8, 56, 40, 14, Gfx.Darker(f.HairColor, 0.1f));
        }
    }

    private static void HeadBadge(SKCanvas c, FigureLook f)
    {
        // With the ring's outer half the circle spans x 4 to 92 and y 3 to 91, so it fits the 96
        // px sprite.
        const float cx = 48, cy = 47, r = 42;
        Gfx.Ellipse(c, cx, cy + 3, r, r, new SKColor(70, 45, 30, 45), 0);
        Gfx.Ellipse(c, cx, cy, r, r, Gfx.Lighter(f.Shirt, 0.7f), 0);
        c.Save();
        // One pixel smaller than the circle; the 4 px ring covers radius 40 to 44 and so hides
        // this edge.
        using (var clip = Gfx.Oval(cx, cy, r - 1, r - 1))
        {
            c.ClipPath(clip, antialias: true);
        }

        Bust(c, f, cx, headCentreY: cy - 2, headScale: 1.3f, torsoScale: 2.1f, expression: "neutral");
        c.Restore();
        using var ring = Gfx.StrokePaint(Gfx.Darker(f.Shirt, 0.2f), 4);
        c.DrawOval(new SKRect(cx - r, cy - r, cx + r, cy + r), ring);
    }
}
