/*
 * Registers the floor, wall, door and decoration sprites, each as a name, a canvas size and a
 * callback that paints it. The callbacks work in absolute pixels and repeat their canvas size as
 * literals, so resizing a sprite means changing both its registration and its drawing code. Later
 * calls cover earlier ones, so each method paints from back to front, with any ground shadow
 * first. Outlined shapes and blocks come from Gfx, foliage and books from CubicleArt, and the flat
 * tiles draw on the canvas directly.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The office floor and building shell, and the decoration pieces.</summary>
internal static class FloorArt
{
    public static void Register(SpriteList sprites)
    {
        sprites.Add("floor/floor_main", 256, 256, FloorMain);
        sprites.Add("floor/wall_top", 256, 96, WallTop);
        sprites.Add("floor/wall_side", 48, 256, WallSide);
        sprites.Add("floor/window", 192, 128, Window);
        // Both doors share one painter; the lambdas supply the sign colour and arrow direction
        // that the plain callback signature has no room for.
        sprites.Add("floor/door_entrance", 160, 200, c => Door(c, Palette.Money, arrowIn: true));
        sprites.Add("floor/door_exit", 160, 200, c => Door(c, Palette.Coral, arrowIn: false));
        sprites.Add("floor/punch_clock", 88, 136, PunchClock);
        sprites.Add("deco/plant_big", 128, 200, PlantBig);
        sprites.Add("deco/plant_small", 80, 112, PlantSmall);
        sprites.Add("deco/water_cooler", 80, 168, WaterCooler);
        sprites.Add("deco/bookshelf", 192, 200, Bookshelf);
        sprites.Add("deco/sofa", 224, 136, Sofa);
        sprites.Add("deco/rug", 256, 160, Rug);
    }

    /// <summary>Tileable light wood planks.</summary>
    private static void FloorMain(SKCanvas c)
    {
        SKColor[] planks = [Gfx.Hex("#e9cfa5"), Gfx.Hex("#e4c79b"), Gfx.Hex("#edd5ad"), Gfx.Hex("#e1c398")];
        for (var row = 0; row < 8; row++)
        {
            // Odd rows shift by half a plank so the joints are staggered. Starting at i = -1 fills
            // the gap this leaves: in row 1 the planks begin at -64, 64 and 192, and the one at
            // 320 falls outside the canvas.
            var offset = row % 2 == 0 ? 0 : 64;
            for (var i = -1; i < 3; i++)
            {
                var x = (i * 128) + offset;
                // The + 4 keeps the index from going negative at row 0, i = -1, where it gives 3.
                // It equals the palette length, so it does not otherwise change which colour is
                // picked.
                using var paint = Gfx.FillPaint(planks[(row + i + 4) % planks.Length]);
                c.DrawRect(x, row * 32, 128, 32, paint);
                using var seam = Gfx.StrokePaint(Gfx.Hex("#cfae80"), 1.5f);
                c.DrawLine(x, row * 32, x, (row * 32) + 32, seam);
                using var grain = Gfx.StrokePaint(Gfx.Hex("#dcbd90"), 1);
                c.DrawLine(x + 16, (row * 32) + 12, x + 70, (row * 32) + 12, grain);
                c.DrawLine(x + 40, (row * 32) + 22, x + 110, (row * 32) + 22, grain);
            }

            // The row line is drawn after the planks of its row, which would otherwise cover its
            // lower half.
            using var line = Gfx.StrokePaint(Gfx.Hex("#cfae80"), 1.5f);
            c.DrawLine(0, row * 32, 256, row * 32, line);
        }
    }

    private static void WallTop(SKCanvas c)
    {
        using var wall = Gfx.FillPaint(Palette.Wall);
        c.DrawRect(0, 0, 256, 96, wall);
        using var stripe = Gfx.FillPaint(Gfx.Darker(Palette.Wall, 0.04f));
        // The 32-pixel stripe period divides 256 evenly, so the pattern continues unbroken when
        // the piece is repeated sideways. Stripes stop at 78, where the skirting begins.
        for (var x = 0; x < 256; x += 32)
        {
            c.DrawRect(x, 0, 16, 78, stripe);
        }

        // The cap has to follow the stripes, which start at y = 0 and would otherwise show through
        // it.
        using var cap = Gfx.FillPaint(Gfx.Darker(Palette.WallTrim, 0.2f));
        c.DrawRect(0, 0, 256, 8, cap);
        using var skirting = Gfx.FillPaint(Palette.WallTrim);
        c.DrawRect(0, 78, 256, 18, skirting);
        using var edge = Gfx.FillPaint(Gfx.Darker(Palette.WallTrim, 0.25f));
        c.DrawRect(0, 92, 256, 4, edge);
    }

    /// <summary>
    /// Nothing changes along the height, so copies can be stacked without a visible join. The face
    /// covers x 8 to 40, and the two lines sit exactly on its edges.
    /// </summary>
    private static void WallSide(SKCanvas c)
    {
        using var top = Gfx.FillPaint(Gfx.Darker(Palette.WallTrim, 0.2f));
        c.DrawRect(0, 0, 48, 256, top);
        using var face = Gfx.FillPaint(Gfx.Darker(Palette.Wall, 0.1f));
        c.DrawRect(8, 0, 32, 256, face);
        using var line = Gfx.StrokePaint(Gfx.Darker(Palette.WallTrim, 0.35f), 2);
        c.DrawLine(8, 0, 8, 256, line);
        c.DrawLine(40, 0, 40, 256, line);
    }

    private static void Window(SKCanvas c)
    {
        Gfx.Rect(c, 4, 4, 184, 116, 6, Palette.Paper);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 12), new SKPoint(0, 110), [Gfx.Hex("#a9dcf5"), Gfx.Hex("#e3f4fb")], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky, IsAntialias = true })
        {
            c.DrawRect(14, 14, 164, 92, paint);
        }

        // Far skyline and a cloud.
        SKColor towers = Gfx.Hex("#bcd6e3");
        // Each pair is a left edge and a height. Subtracting the height from 106, the bottom of
        // the sky, stands the towers on a common base: a height of 66 gives a top at y = 40.
        foreach (var (x, h) in new[] { (22f, 40f), (44f, 58f), (70f, 34f), (118f, 50f), (146f, 66f) })
        {
            Gfx.Rect(c, x, 106 - h, 20, h, 2, towers, 0);
        }

        Gfx.Ellipse(c, 120, 34, 20, 8, Palette.White, 0);
        Gfx.Ellipse(c, 104, 38, 14, 6, Palette.White, 0);
        // The glazing bars come after the skyline and cloud so that they cross in front of them.
        // The upright spans 93 to 99, centred on the 192-pixel width.
        Gfx.Rect(c, 93, 12, 6, 96, 1, Palette.Paper, 0);
        Gfx.Rect(c, 12, 56, 168, 5, 1, Palette.Paper, 0);
        using var frame = Gfx.StrokePaint(Palette.WallTrim, 3);
        c.DrawRoundRect(new SKRect(12, 12, 180, 108), 3, 3, frame);
        Gfx.Rect(c, 0, 110, 192, 14, 4, Palette.WallTrim);
    }

    private static void Door(SKCanvas c, SKColor sign, bool arrowIn)
    {
        Gfx.Shadow(c, 80, 194, 70, 6);
        Gfx.Rect(c, 10, 20, 140, 176, 6, Palette.WallTrim);
        Gfx.Rect(c, 22, 32, 56, 162, 3, Gfx.Hex("#bfe3ef"));
        Gfx.Rect(c, 82, 32, 56, 162, 3, Gfx.Hex("#bfe3ef"));
        using (var shine = Gfx.StrokePaint(Palette.White.WithAlpha(170), 5))
        {
            c.DrawLine(32, 60, 52, 40, shine);
            c.DrawLine(92, 60, 112, 40, shine);
        }

        Gfx.Rect(c, 68, 100, 6, 30, 3, Palette.Metal);
        Gfx.Rect(c, 86, 100, 6, 30, 3, Palette.Metal);
        // Sign above the door with an arrow in or out.
        Gfx.Rect(c, 40, 0, 80, 28, 6, sign);
        // The arrow is defined around its own origin pointing right, so the origin moves to the
        // sign's centre before any mirroring. Its tip then lands at x = 80 + 16 = 96, or at 64
        // when flipped. Scaling before the translation would throw the arrow off the canvas.
        c.Save();
        c.Translate(80, 14);
        if (!arrowIn)
        {
            c.Scale(-1, 1);
        }

        Gfx.Polygon(c, Palette.White, 0, -18, -3, 4, -3, 4, -9, 16, 0, 4, 9, 4, 3, -18, 3);
        c.Restore();
    }

    private static void PunchClock(SKCanvas c)
    {
        Gfx.Shadow(c, 44, 130, 30, 5);
        Gfx.Rect(c, 38, 80, 12, 50, 3, Palette.MetalDark);
        Gfx.Ellipse(c, 44, 128, 20, 5, Palette.MetalDark);
        // The case reaches down to 8 + 14 + 66 = 88 and hides the top of the post, which starts at
        // 80; the post must therefore be drawn before it.
        Gfx.Block(c, 10, 8, 68, 14, 66, Gfx.Hex("#e7d9c2"), 8);
        Gfx.Ellipse(c, 44, 38, 18, 18, Palette.Paper);
        Gfx.Line(c, 44, 38, 44, 26, Palette.Ink, 3);
        Gfx.Line(c, 44, 38, 53, 42, Palette.Ink, 3);
        Gfx.Rect(c, 26, 62, 36, 8, 3, Palette.Charcoal);
        // The paper card is drawn after the dark slot and starts 6 pixels above it, so it appears
        // to stick out.
        Gfx.Rect(c, 36, 56, 16, 12, 2, Palette.Paper, 1.5f);
        Gfx.Ellipse(c, 68, 20, 4, 4, Palette.Money, 1);
    }

    private static void PlantBig(SKCanvas c)
    {
        Gfx.Shadow(c, 64, 192, 40, 8);
        Gfx.Block(c, 34, 142, 60, 10, 44, Gfx.Hex("#e8e2d6"), 8);
        // Both stems are drawn before the foliage, so the leaves hide their upper ends.
        Gfx.Line(c, 64, 142, 58, 60, Palette.WoodDark, 5);
        Gfx.Line(c, 62, 110, 80, 80, Palette.WoodDark, 4);
        CubicleArt.Leaves(c, 60, 70, 54, 11, Palette.Leaf);
        CubicleArt.Leaves(c, 70, 40, 36, 7, Gfx.Hex("#8cc96c"));
    }

    private static void PlantSmall(SKCanvas c)
    {
        Gfx.Shadow(c, 40, 106, 24, 5);
        Gfx.Block(c, 20, 70, 40, 8, 28, Palette.Pot, 5);
        CubicleArt.Leaves(c, 40, 48, 28, 7, Palette.Leaf);
    }

    private static void WaterCooler(SKCanvas c)
    {
        Gfx.Shadow(c, 40, 162, 30, 5);
        Gfx.Block(c, 12, 72, 56, 12, 84, Palette.Paper, 6);
        Gfx.Rect(c, 22, 104, 14, 10, 3, Palette.Sky);
        Gfx.Rect(c, 44, 104, 14, 10, 3, Palette.Coral);
        Gfx.Rect(c, 24, 128, 32, 6, 2, Palette.MetalDark);
        using var bottle = new SKPath();
        bottle.AddRoundRect(new SKRect(18, 8, 62, 70), 14, 14);
        // Fill and outline are drawn separately because Gfx.Shape would pass the fill's alpha of
        // 220 on to the outline. Here only the water is translucent and the rim stays opaque.
        using var water = Gfx.FillPaint(Gfx.Hex("#9fd6f0").WithAlpha(220));
        c.DrawPath(bottle, water);
        Gfx.Stroke(c, bottle, Gfx.Darker(Gfx.Hex("#9fd6f0"), 0.35f), 2.5f);
        // The neck spans y 66 to 76, bridging the gap between the bottle's bottom at 70 and the
        // cabinet's top at 72.
        Gfx.Rect(c, 32, 66, 16, 10, 3, Gfx.Hex("#7cc0e0"));
        Gfx.Line(c, 28, 20, 28, 56, Palette.White.WithAlpha(180), 4);
    }

    private static void Bookshelf(SKCanvas c)
    {
        Gfx.Shadow(c, 96, 194, 86, 7);
        Gfx.Block(c, 10, 6, 172, 12, 180, Palette.Wood, 6);
        for (var shelf = 0; shelf < 4; shelf++)
        {
            // The 42-pixel step matches the board below, which ends at y + 42, so the recesses
            // start at 24, 66, 108 and 150 with a board closing each one.
            var y = 24 + (shelf * 42);
            Gfx.Rect(c, 18, y, 156, 38, 2, Gfx.Darker(Palette.Wood, 0.3f), 0);
            // The x argument runs 22, 31, 40, 29 and the width argument 120, 110, 100, 90, so the
            // four rows do not look alike.
            CubicleArt.Books(c, 22 + (shelf * 9 % 20), y + 4, 120 - (shelf * 10), 34);
            Gfx.Rect(c, 16, y + 36, 160, 6, 1, Palette.WoodLight, 1.5f);
        }
    }

    private static void Sofa(SKCanvas c)
    {
        var fabric = Palette.Teal;
        Gfx.Shadow(c, 112, 128, 100, 8);
        Gfx.Rect(c, 20, 10, 184, 64, 20, Gfx.Darker(fabric, 0.05f));
        // The seat overlaps the backrest, then the arms cover the seat's ends, and the cushions
        // come last to rest against the back. The arms mirror each other about x = 112, the middle
        // of the canvas.
        Gfx.Block(c, 24, 58, 176, 30, 30, fabric, 12);
        Gfx.Line(c, 112, 62, 112, 88, Gfx.Darker(fabric, 0.3f), 2);
        Gfx.Rect(c, 4, 40, 30, 82, 14, Gfx.Darker(fabric, 0.1f));
        Gfx.Rect(c, 190, 40, 30, 82, 14, Gfx.Darker(fabric, 0.1f));
        Gfx.Rect(c, 46, 28, 36, 30, 10, Palette.Mustard);
        Gfx.Rect(c, 148, 30, 32, 28, 10, Palette.Coral);
    }

    /// <summary>
    /// All four shapes are centred on (128, 80); keep that centre when resizing one of them.
    /// </summary>
    private static void Rug(SKCanvas c)
    {
        Gfx.Rect(c, 6, 6, 244, 148, 20, Gfx.Hex("#e7a98c"));
        Gfx.Rect(c, 22, 20, 212, 120, 14, Gfx.Hex("#f3cfb3"), 2);
        using var pattern = Gfx.StrokePaint(Gfx.Hex("#d98a6c"), 4);
        c.DrawOval(new SKRect(70, 46, 186, 114), pattern);
        c.DrawOval(new SKRect(104, 66, 152, 94), pattern);
    }
}
