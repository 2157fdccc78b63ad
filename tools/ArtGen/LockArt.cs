/*
 * Draws a padlock, a building site, a shade for a whole block and a chained door, registered under
 * lock/. Padlock is the shared piece: it has its own sprite and is also drawn, smaller, on the
 * door. The other methods use fixed coordinates that match their registered sizes. Clips and
 * transforms sit between Save and Restore so they don't reach later shapes.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>Locked blocks, building work and the gym's locked door.</summary>
internal static class LockArt
{
    public static void Register(SpriteList sprites)
    {
        sprites.Add("lock/padlock", 96, 112, c => Padlock(c, 48, 60, 1f));
        sprites.Add("lock/construction", 256, 200, Construction);
        sprites.Add("lock/block_shade", 256, 256, BlockShade);
        sprites.Add("lock/gym_door_locked", 192, 200, GymDoorLocked);
    }

    /// <summary>
    /// The lock is drawn around a local origin, with the body from y -6 to 46 and the shackle's top
    /// at -46. At (48, 60) and scale 1 that spans y 14 to 106, plus the strokes.
    /// </summary>
    public static void Padlock(SKCanvas c, float cx, float cy, float scale)
    {
        c.Save();
        c.Translate(cx, cy);
        // Scaling after the translation leaves cx and cy in the caller's units.
        c.Scale(scale);
        using (var shackle = new SKPath())
        {
            shackle.MoveTo(-22, 0);
            shackle.LineTo(-22, -20);
            // The arc starts at (-22, -24), goes over the top and ends at (22, -24). Passing false
            // joins it to the left leg instead of starting a new contour.
            shackle.ArcTo(new SKRect(-22, -46, 22, -2), 180, 180, false);
            shackle.LineTo(22, 0);
            // The wide dark stroke under the 7 px one leaves a 2.5 px rim on both sides.
            Gfx.Stroke(c, shackle, Gfx.Darker(Palette.Metal, 0.3f), 12);
            Gfx.Stroke(c, shackle, Palette.Metal, 7);
        }

        // Follows the shackle so that the body hides the open ends of its legs at y 0.
        Gfx.Rect(c, -34, -6, 68, 52, 10, Palette.Gold, 3);
        Gfx.Rect(c, -28, -2, 56, 8, 4, Gfx.Lighter(Palette.Gold, 0.35f), 0);
        Gfx.Ellipse(c, 0, 16, 7, 7, Gfx.Darker(Palette.Gold, 0.5f), 0);
        Gfx.Rect(c, -3, 18, 6, 14, 2, Gfx.Darker(Palette.Gold, 0.5f), 0);
        c.Restore();
    }

    private static void Construction(SKCanvas c)
    {
        Gfx.Shadow(c, 128, 188, 116, 10);
        // Scaffold poles and planks behind the barriers.
        foreach (var x in new[] { 36f, 128f, 220f })
        {
            Gfx.Rect(c, x - 5, 10, 10, 170, 3, Palette.Metal);
        }

        Gfx.Line(c, 36, 60, 128, 20, Palette.MetalDark, 5);
        Gfx.Line(c, 128, 60, 220, 20, Palette.MetalDark, 5);
        Gfx.Rect(c, 20, 56, 216, 14, 3, Palette.Wood);
        Gfx.Rect(c, 20, 104, 216, 14, 3, Palette.Wood);
        // Striped barriers in front.
        foreach (var x in new[] { 14f, 134f })
        {
            Gfx.Rect(c, x + 8, 150, 8, 38, 2, Palette.MetalDark);
            Gfx.Rect(c, x + 92, 150, 8, 38, 2, Palette.MetalDark);
            using var board = Gfx.RoundRect(x, 128, 108, 30, 4);
            Gfx.Shape(c, board, Palette.Warning);
            c.Save();
            // The slanted stripes run past the board, so they are cut to its shape. The Restore
            // must come before the outline, or the clip would remove the stroke's outer half.
            c.ClipPath(board);
            // Stripes 12 px wide every 24 px give equal dark and yellow bands. Starting at -30
            // fills the left corner, since each stripe leans 30 px to the right on its way up.
            for (var s = -30; s < 120; s += 24)
            {
                Gfx.Polygon(c, Palette.Charcoal, 0, x + s, 158, x + s + 12, 158, x + s + 42, 128, x + s + 30, 128);
            }

            c.Restore();
            Gfx.Stroke(c, board, Gfx.Darker(Palette.Warning, 0.45f), 2.5f);
        }

        // A traffic cone.
        Gfx.Polygon(c, Gfx.Hex("#f08a3c"), 2.5f, 118, 190, 138, 190, 131, 150, 125, 150);
        // The band's 12 px match the cone's width at y 166, from about 122 to 134.
        Gfx.Rect(c, 122, 166, 12, 6, 1, Palette.White, 0);
        Gfx.Rect(c, 110, 186, 36, 8, 2, Gfx.Hex("#d9742f"));
    }

    private static void BlockShade(SKCanvas c)
    {
        // An alpha of 120 lets whatever lies under the shade show through.
        using var shade = Gfx.FillPaint(new SKColor(60, 52, 64, 120));
        c.DrawRoundRect(new SKRect(0, 0, 256, 256), 18, 18, shade);
        using var hatch = Gfx.StrokePaint(new SKColor(255, 255, 255, 26), 10);
        c.Save();
        using var clip = Gfx.RoundRect(0, 0, 256, 256, 18);
        c.ClipPath(clip);
        // Lines rise 256 px to the right, so they must start at -256 to reach the upper left
        // corner.
        for (var i = -256; i < 256; i += 36)
        {
            c.DrawLine(i, 256, i + 256, 0, hatch);
        }

        c.Restore();
        using var edge = Gfx.StrokePaint(new SKColor(255, 255, 255, 70), 4);
        edge.PathEffect = SKPathEffect.CreateDash([16, 10], 0);
        c.DrawRoundRect(new SKRect(4, 4, 252, 252), 16, 16, edge);
    }

    private static void GymDoorLocked(SKCanvas c)
    {
        Gfx.Shadow(c, 96, 194, 84, 6);
        Gfx.Rect(c, 14, 10, 164, 184, 8, Palette.WallTrim);
        Gfx.Rect(c, 26, 22, 68, 172, 4, Gfx.Hex("#9bb5c4"));
        Gfx.Rect(c, 98, 22, 68, 172, 4, Gfx.Hex("#9bb5c4"));
        // A dumbbell sign on the door.
        Gfx.Rect(c, 56, 40, 80, 34, 8, Palette.Paper);
        Gfx.Line(c, 76, 57, 116, 57, Palette.Charcoal, 5);
        Gfx.Rect(c, 68, 47, 10, 20, 3, Palette.Charcoal, 0);
        Gfx.Rect(c, 114, 47, 10, 20, 3, Palette.Charcoal, 0);
        // Crossed chains and the padlock.
        using var chain = Gfx.StrokePaint(Palette.MetalDark, 7);
        // Dashes of 12 px with 5 px gaps make a plain line look like chain links.
        chain.PathEffect = SKPathEffect.CreateDash([12, 5], 0);
        c.DrawLine(26, 84, 166, 170, chain);
        c.DrawLine(166, 84, 26, 170, chain);
        // The chains cross at (96, 127), and the padlock goes on last to cover that point.
        Padlock(c, 96, 128, 0.8f);
    }
}
