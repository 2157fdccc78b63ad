/*
 * Draws a 1200x750 city map and six 64x64 menu symbols. Map works from the ground up: grass,
 * river, roads, then buildings or trees block by block, and finally the pins and the office. Its
 * variety comes from a small number generator with a fixed start, so the city is the same in every
 * run. The symbols are independent of each other and rely on drawing order to overlap their
 * shapes.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The outing map of the city around the office and the symbols of the menu screens.</summary>
internal static class OutingArt
{
    private const int Icon = 64;
    private const int MapWidth = 1200;
    private const int MapHeight = 750;
    private static readonly SKColor _grass = Gfx.Hex("#bcd9a4");
    private static readonly SKColor _road = Gfx.Hex("#f4efe6");
    private static readonly SKColor _water = Gfx.Hex("#8fc6e8");
    /// <summary>
    /// Map picks from this list by remainder, so adding or removing a colour changes roofs all over
    /// the city.
    /// </summary>
    private static readonly SKColor[] _roofs = [Gfx.Hex("#e8a07a"), Gfx.Hex("#d9c2a0"), Gfx.Hex("#a9b8d6"), Gfx.Hex("#e7cf8a")];

    public static void Register(SpriteList sprites)
    {
        sprites.Add("ui/map_city", MapWidth, MapHeight, Map);
        sprites.Add("ui/icon_trip", Icon, Icon, Briefcase);
        sprites.Add("ui/icon_travel", Icon, Icon, Plane);
        sprites.Add("ui/icon_mail", Icon, Icon, Envelope);
        sprites.Add("ui/icon_task", Icon, Icon, Checklist);
        sprites.Add("ui/icon_store", Icon, Icon, Bag);
        sprites.Add("ui/icon_chart", Icon, Icon, Chart);
    }

    private static void Map(SKCanvas c)
    {
        c.Clear(_grass);
        using (var river = new SKPath())
        {
            river.MoveTo(0, 560);
            river.CubicTo(300, 480, 520, 700, 820, 600);
            river.CubicTo(980, 550, 1100, 640, 1200, 600);
            // The river comes before the roads so that they cross it like bridges.
            Gfx.Stroke(c, river, _water, 70);
        }

        // Road centres lie at 100, 320 and so on up to 980; the blocks below use the same spacing
        // of 220 by 180.
        for (var x = 100; x < MapWidth; x += 220)
        {
            Gfx.Line(c, x, 0, x, MapHeight, _road, 26);
        }

        for (var y = 90; y < MapHeight; y += 180)
        {
            Gfx.Line(c, 0, y, MapWidth, y, _road, 26);
        }

        var seed = 7;
        for (var bx = 0; bx < 6; bx++)
        {
            for (var by = 0; by < 4; by++)
            {
                // One generator step per block, taken before the tree check so that green blocks
                // use one up too. The product may overflow and wrap; the mask then clears the sign
                // bit, which keeps the roof indexes from going negative.
                seed = ((seed * 1103515245) + 12345) & 0x7fffffff;
                // A block begins 20 px after the road's centre line. Half the road is 13 px wide,
                // so 7 px of grass remain.
                var x = 120 + (bx * 220);
                var y = 110 + (by * 180);
                // True where the indexes add up to 3 or 8, as in (3, 0) or (1, 2), which puts
                // green blocks on a diagonal.
                if ((bx + by) % 5 == 3)
                {
                    Tree(c, x + 50, y + 70);
                    Tree(c, x + 120, y + 50);
                    continue;
                }

                var roof = _roofs[seed % _roofs.Length];
                Gfx.Block(c, x + 14, y + 20, 80, 24, 60, roof);
                // Dividing by 7 first lets the second roof differ from the first: seed 30 gives
                // index 2, then 0.
                Gfx.Block(c, x + 108, y + 36, 66, 20, 44, _roofs[(seed / 7) % _roofs.Length]);
            }
        }

        Pin(c, 430, 190, Palette.Coral);
        Pin(c, 870, 370, Palette.Teal);
        Pin(c, 1080, 120, Palette.Mustard);
        // The office stands on block (2, 1), a green one, and covers its first tree, so it must be
        // drawn after the loop.
        using var office = Gfx.RoundRect(560, 300, 120, 90, 10);
        Gfx.Shape(c, office, Palette.Wall, 4);
        Gfx.Rect(c, 600, 340, 40, 50, 4, Palette.WoodDark, 3);
    }

    private static void Tree(SKCanvas c, float x, float y)
    {
        // y is the top of the trunk. The crown is drawn over it down to y + 14, leaving 8 px of
        // trunk in view.
        Gfx.Rect(c, x - 4, y, 8, 22, 3, Palette.WoodDark, 2);
        Gfx.Ellipse(c, x, y - 8, 24, 22, Palette.Leaf, 3);
    }

    private static void Pin(SKCanvas c, float x, float y, SKColor colour)
    {
        using var pin = new SKPath();
        // The tip lies 40 px below the given y, so a pin at (430, 190) points to (430, 230).
        pin.MoveTo(x, y + 40);
        pin.CubicTo(x - 40, y - 10, x - 26, y - 46, x, y - 46);
        pin.CubicTo(x + 26, y - 46, x + 40, y - 10, x, y + 40);
        pin.Close();
        Gfx.Shape(c, pin, colour, 4);
        Gfx.Ellipse(c, x, y - 16, 11, 11, Palette.Paper, 3);
    }

    private static void Briefcase(SKCanvas c)
    {
        Gfx.Rect(c, 22, 10, 20, 14, 5, Palette.WoodDark, 3);
        // The handle's opening is a paper-coloured patch, not a hole; the case drawn next covers
        // the lower end of both.
        Gfx.Rect(c, 26, 14, 12, 8, 3, Palette.Paper, 0);
        Gfx.Rect(c, 6, 20, 52, 36, 7, Palette.Wood, 3);
        Gfx.Line(c, 6, 34, 58, 34, Palette.WoodDark, 3);
        Gfx.Rect(c, 28, 30, 8, 9, 2, Palette.Mustard, 2);
    }

    private static void Plane(SKCanvas c)
    {
        Gfx.Polygon(c, Palette.Sky, 3, 8, 36, 56, 20, 60, 26, 14, 44);
        // The wings and the tail follow the body so that their outlines lie on top of it.
        Gfx.Polygon(c, Palette.Paper, 3, 26, 30, 36, 10, 44, 12, 38, 28);
        Gfx.Polygon(c, Palette.Paper, 3, 28, 38, 40, 54, 46, 52, 38, 36);
        Gfx.Polygon(c, Palette.Coral, 3, 8, 36, 6, 24, 14, 30);
    }

    private static void Envelope(SKCanvas c)
    {
        Gfx.Rect(c, 6, 14, 52, 38, 6, Palette.Paper, 3);
        // The path stays open, so the stroke draws a V without a line across the top.
        using var flap = new SKPath();
        flap.MoveTo(8, 17);
        flap.LineTo(32, 36);
        flap.LineTo(56, 17);
        Gfx.Stroke(c, flap, Palette.Coral, 4);
    }

    private static void Checklist(SKCanvas c)
    {
        Gfx.Rect(c, 12, 6, 40, 52, 6, Palette.Paper, 3);
        Gfx.Rect(c, 24, 2, 16, 10, 3, Palette.MetalDark, 2);
        for (var row = 0; row < 3; row++)
        {
            var y = 22 + (row * 12);
            // Two lines meeting at (22, y + 4) form the tick; the rows lie at y 22, 34 and 46.
            Gfx.Line(c, 18, y, 22, y + 4, Palette.Leaf, 3);
            Gfx.Line(c, 22, y + 4, 28, y - 4, Palette.Leaf, 3);
            Gfx.Line(c, 32, y, 46, y, Palette.MetalDark, 3);
        }
    }

    private static void Bag(SKCanvas c)
    {
        using (var handle = new SKPath())
        {
            // From 180 degrees, a sweep of 180 traces the upper half of the oval.
            handle.AddArc(new SKRect(20, 6, 44, 32), 180, 180);
            Gfx.Stroke(c, handle, Palette.WoodDark, 4);
        }

        Gfx.Polygon(c, Palette.Teal, 3, 10, 22, 54, 22, 50, 58, 14, 58);
        Gfx.Ellipse(c, 32, 40, 7, 7, Palette.Mustard, 2);
    }

    private static void Chart(SKCanvas c)
    {
        Gfx.Rect(c, 6, 8, 52, 48, 6, Palette.Paper, 3);
        // Top and height add up to 50 for all three bars, which gives them a common base line.
        Gfx.Rect(c, 14, 36, 8, 14, 2, Palette.Sky, 2);
        Gfx.Rect(c, 28, 26, 8, 24, 2, Palette.Teal, 2);
        Gfx.Rect(c, 42, 18, 8, 32, 2, Palette.Coral, 2);
        using var line = new SKPath();
        line.MoveTo(12, 30);
        line.LineTo(26, 22);
        line.LineTo(38, 24);
        line.LineTo(52, 12);
        Gfx.Stroke(c, line, Palette.Ink, 3);
    }
}
