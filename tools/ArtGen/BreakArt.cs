using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The rewarded break card's picture: a steaming mug and a biscuit on a table by the office window.</summary>
internal static class BreakArt
{
    private const int Width = 480;
    private const int Height = 360;

    public static void Register(SpriteList sprites) => sprites.Add("ui/break_coffee", Width, Height, Draw);

    private static void Draw(SKCanvas c)
    {
        // The window behind the table, with a pale sky and two clouds.
        Gfx.Rect(c, 40, 16, 400, 220, 18, Palette.WallTrim, 4);
        Gfx.Rect(c, 56, 32, 368, 188, 10, Palette.Sky, 0);
        Gfx.Ellipse(c, 150, 90, 44, 18, Palette.White, 0);
        Gfx.Ellipse(c, 184, 80, 30, 16, Palette.White, 0);
        Gfx.Ellipse(c, 330, 130, 38, 15, Gfx.Lighter(Palette.Sky, 0.6f), 0);
        Gfx.Line(c, 240, 32, 240, 220, Palette.WallTrim, 6);

        // The table top and its front.
        Gfx.Block(c, 12, 230, 456, 26, 70, Palette.Wood, 10);

        // A plant on the left.
        Gfx.Rect(c, 60, 196, 52, 46, 8, Palette.Pot, 3);
        Gfx.Ellipse(c, 72, 176, 18, 30, Palette.Leaf, 3);
        Gfx.Ellipse(c, 100, 172, 18, 32, Palette.LeafDark, 3);
        Gfx.Ellipse(c, 86, 160, 16, 30, Palette.Leaf, 3);

        // The saucer, the mug and its handle.
        Gfx.Ellipse(c, 250, 246, 96, 18, Palette.Paper, 3);
        using (var handle = new SKPath())
        {
            handle.AddOval(new SKRect(292, 160, 346, 216));
            Gfx.Stroke(c, handle, Palette.Ink, 16);
            Gfx.Stroke(c, handle, Palette.Coral, 9);
        }

        using (var mug = new SKPath())
        {
            mug.MoveTo(186, 128);
            mug.LineTo(314, 128);
            mug.LineTo(304, 232);
            mug.QuadTo(250, 250, 196, 232);
            mug.Close();
            Gfx.Shape(c, mug, Palette.Coral, 4);
        }

        Gfx.Ellipse(c, 250, 128, 64, 14, Palette.Coffee, 3);
        Gfx.Ellipse(c, 236, 125, 22, 5, Gfx.Lighter(Palette.Coffee, 0.4f), 0);
        using (var heart = SkillArt.Heart(250, 184, 40))
        {
            Gfx.Shape(c, heart, Palette.Paper, 0);
        }

        // Steam rising in three soft curls.
        foreach (var x in new[] { 218f, 250f, 282f })
        {
            using var steam = new SKPath();
            steam.MoveTo(x, 108);
            steam.CubicTo(x - 16, 88, x + 16, 70, x, 50);
            steam.CubicTo(x - 12, 36, x + 10, 24, x, 12);
            Gfx.Stroke(c, steam, Palette.White.WithAlpha(220), 7);
        }

        // A biscuit on the right.
        Gfx.Ellipse(c, 392, 236, 40, 14, Palette.WoodLight, 3);
        foreach (var (dx, dy) in new[] { (-14f, -3f), (4f, -6f), (16f, 2f), (-2f, 4f) })
        {
            Gfx.Ellipse(c, 392 + dx, 236 + dy, 3.5f, 2.5f, Palette.Coffee, 0);
        }
    }
}
