/*
 * Draws the equipment, furniture and floor tiles of the shared rooms. Register ties each name to a
 * canvas size and a method that paints in fixed pixels for that size. Most pieces start with a
 * ground shadow and go from back to front, so legs and posts come before the tops that hide their
 * ends. The bench and the coffee machine have two sprites from one method, chosen by a flag, which
 * keeps the common parts in the same place when one replaces the other.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The gym, the rest room, the meeting area and the coffee machine.</summary>
internal static class RoomArt
{
    public static void Register(SpriteList sprites)
    {
        // The sizes repeat the extents used inside the drawing methods, and anything painted
        // beyond them is lost at the bitmap's edge.
        sprites.Add("gym/treadmill", 192, 168, Treadmill);
        sprites.Add("gym/chinup_bar", 168, 200, ChinupBar);
        sprites.Add("gym/bench_press_idle", 200, 152, c => BenchPress(c, used: false));
        // The same size as the idle sprite, so the two can be swapped without moving the bench.
        sprites.Add("gym/bench_press_used", 200, 152, c => BenchPress(c, used: true));
        sprites.Add("gym/yoga_mat", 168, 96, YogaMat);
        sprites.Add("gym/floor", 128, 128, c => Tiles(c, Gfx.Hex("#c9dbe3"), Gfx.Hex("#bcd0da")));
        sprites.Add("rest/table", 200, 136, RestTable);
        sprites.Add("rest/chair", 80, 104, RestChair);
        sprites.Add("rest/food_tray", 72, 52, FoodTray);
        sprites.Add("rest/drink_cup", 32, 44, DrinkCup);
        sprites.Add("rest/fridge", 112, 200, Fridge);
        sprites.Add("rest/floor", 128, 128, c => Tiles(c, Gfx.Hex("#f2dcc0"), Gfx.Hex("#e8cdaa")));
        sprites.Add("meeting/table", 320, 176, MeetingTable);
        sprites.Add("meeting/seat", 80, 96, MeetingSeat);
        sprites.Add("meeting/whiteboard", 200, 168, Whiteboard);
        sprites.Add("coffee/machine", 120, 168, c => CoffeeMachine(c, full: false));
        sprites.Add("coffee/machine_full", 120, 168, c => CoffeeMachine(c, full: true));
    }

    /// <summary>
    /// Paints a 128 px square of two by two tiles. With an even number per side, the checker
    /// pattern continues across copies laid next to each other.
    /// </summary>
    private static void Tiles(SKCanvas c, SKColor light, SKColor dark)
    {
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 2; x++)
            {
                // An even sum of column and row gives the light colour, so equal tiles touch at
                // the corners only.
                using var paint = Gfx.FillPaint((x + y) % 2 == 0 ? light : dark);
                c.DrawRect(x * 64, y * 64, 64, 64, paint);
            }
        }

        using var grout = Gfx.StrokePaint(Gfx.Darker(dark, 0.1f), 1.5f);
        c.DrawLine(0, 64, 128, 64, grout);
        c.DrawLine(64, 0, 64, 128, grout);
        // Half of this stroke falls outside the sprite, leaving 0.75 px at each edge; two
        // neighbouring copies together make one full grout line.
        c.DrawRect(0, 0, 128, 128, grout);
    }

    private static void Treadmill(SKCanvas c)
    {
        Gfx.Shadow(c, 96, 156, 84, 9);
        // Belt deck in perspective, console at the back.
        Gfx.Polygon(c, Palette.Charcoal, 2.5f, 40, 70, 152, 70, 176, 150, 16, 150);
        // The running surface lies inside the deck and narrows towards the back in the same way.
        Gfx.Polygon(c, Gfx.Hex("#5d5866"), 0, 50, 76, 142, 76, 160, 140, 32, 140);
        using (var stripes = Gfx.StrokePaint(Gfx.Hex("#6c6776"), 2))
        {
            for (var i = 0; i < 6; i++)
            {
                var y = 84 + (i * 10);
                // Follows the slant of the belt, which moves in 18 px over a height of 64, or
                // about 0.28 per pixel. At y 84 the inset is 15.68, so the stripe runs from 49.68
                // to 142.32 and stays about 2 px inside.
                var inset = (140 - y) * 0.28f;
                c.DrawLine(34 + inset, y, 158 - inset, y, stripes);
            }
        }

        Gfx.Rect(c, 14, 146, 164, 12, 4, Palette.MetalDark);
        Gfx.Line(c, 48, 72, 40, 20, Palette.Metal, 7);
        Gfx.Line(c, 144, 72, 152, 20, Palette.Metal, 7);
        // Covers the gap between the posts' upper ends; the handrail comes last so that it passes
        // in front of them.
        Gfx.Rect(c, 52, 8, 88, 30, 8, Palette.Charcoal);
        Gfx.Rect(c, 62, 14, 44, 16, 3, Gfx.Hex("#7fe0a8"), 0);
        Gfx.Ellipse(c, 120, 22, 6, 6, Palette.Danger, 1.5f);
        Gfx.Line(c, 36, 42, 156, 42, Palette.Metal, 6);
    }

    private static void ChinupBar(SKCanvas c)
    {
        Gfx.Shadow(c, 84, 192, 76, 7);
        Gfx.Rect(c, 18, 22, 14, 172, 4, Palette.MetalDark);
        Gfx.Rect(c, 136, 22, 14, 172, 4, Palette.MetalDark);
        Gfx.Rect(c, 8, 184, 34, 10, 4, Palette.Charcoal);
        Gfx.Rect(c, 126, 184, 34, 10, 4, Palette.Charcoal);
        // The crossbar follows the posts and hides their tops, and the two grips then sit over it,
        // 27 px either side of the middle.
        Gfx.Rect(c, 10, 14, 148, 14, 7, Palette.Metal);
        Gfx.Rect(c, 50, 12, 14, 18, 4, Palette.Coral, 2);
        Gfx.Rect(c, 104, 12, 14, 18, 4, Palette.Coral, 2);
    }

    private static void BenchPress(SKCanvas c, bool used)
    {
        Gfx.Shadow(c, 100, 142, 88, 8);
        // Bench pad running into the picture, rack at the back.
        Gfx.Rect(c, 40, 40, 12, 90, 4, Palette.MetalDark);
        Gfx.Rect(c, 148, 40, 12, 90, 4, Palette.MetalDark);
        Gfx.Rect(c, 88, 96, 24, 40, 4, Palette.MetalDark);
        // The pad is drawn after the rack and the foot so that it hides the upper part of the
        // foot.
        Gfx.Block(c, 72, 56, 56, 58, 14, Palette.Danger, 10);
        Gfx.Rect(c, 30, 36, 30, 8, 3, Palette.Charcoal);
        Gfx.Rect(c, 140, 36, 30, 8, 3, Palette.Charcoal);
        // A bench in use has an empty rack. Barbell is a method of its own, so the bar can be
        // drawn apart from the bench.
        if (!used)
        {
            // A centre at y 34 lays the bar across the two rests, which start at y 36.
            Barbell(c, 100, 34, 190);
        }
    }

    /// <summary>A barbell centred at (cx, cy), <paramref name="length"/> pixels long.</summary>
    public static void Barbell(SKCanvas c, float cx, float cy, float length, float plate = 44)
    {
        var half = length / 2;
        var p = plate / 2;
        // The shaft stops 6 px short of both ends of the given length and is drawn first, so the
        // plates cover it.
        Gfx.Line(c, cx - half + 6, cy, cx + half - 6, cy, Palette.Metal, 5);
        foreach (var side in new[] { -1f, 1f })
        {
            // Places the large plate 0.9 plate radii in from the end. A length of 190 with plates
            // of 44 puts the centres 75.2 px from the middle, at 24.8 and 175.2 for cx 100.
            var x = cx + (side * (half - (p * 0.9f)));
            Gfx.Rect(c, x - (p * 0.32f), cy - p, p * 0.64f, plate, 4, Palette.Charcoal);
            // Multiplying by side pushes the small plate outwards on both ends. It reaches about
            // 0.68 radii beyond the large plate's centre and so stays within the given length.
            Gfx.Rect(c, x + (side * p * 0.45f) - (p * 0.22f), cy - (p * 0.72f), p * 0.45f, p * 1.45f, 3, Gfx.Hex("#5d5866"));
        }
    }

    private static void YogaMat(SKCanvas c)
    {
        Gfx.Rect(c, 8, 18, 148, 66, 10, Palette.Plum);
        Gfx.Rect(c, 16, 26, 132, 50, 6, Gfx.Lighter(Palette.Plum, 0.15f), 0);
        // The tall ellipse over the mat's right end reads as the part still rolled up, and the
        // darker one inside it as the core.
        Gfx.Ellipse(c, 152, 52, 12, 34, Gfx.Darker(Palette.Plum, 0.1f));
        Gfx.Ellipse(c, 152, 52, 6, 20, Gfx.Darker(Palette.Plum, 0.3f), 0);
    }

    private static void RestTable(SKCanvas c)
    {
        Gfx.Shadow(c, 100, 126, 84, 9);
        Gfx.Rect(c, 44, 66, 10, 60, 3, Palette.WoodDark);
        Gfx.Rect(c, 146, 66, 10, 60, 3, Palette.WoodDark);
        // The legs begin at y 66, and the table top drawn over them hides where they join.
        Gfx.Block(c, 14, 20, 172, 50, 10, Palette.WoodLight, 12);
        // The low alpha lets the wood show through, so the cloth tints the table instead of
        // covering it.
        using var cloth = Gfx.FillPaint(Palette.Coral.WithAlpha(90));
        c.DrawRoundRect(new SKRect(70, 24, 130, 66), 4, 4, cloth);
    }

    private static void RestChair(SKCanvas c)
    {
        Gfx.Shadow(c, 40, 98, 28, 6);
        Gfx.Rect(c, 18, 60, 6, 38, 2, Palette.WoodDark);
        Gfx.Rect(c, 56, 60, 6, 38, 2, Palette.WoodDark);
        Gfx.Rect(c, 16, 8, 48, 30, 8, Palette.Mustard);
        // The seat follows the legs and the backrest because it is nearest to the viewer.
        Gfx.Block(c, 12, 50, 56, 18, 8, Palette.Mustard, 6);
    }

    public static void FoodTray(SKCanvas c)
    {
        Gfx.Rect(c, 4, 14, 64, 34, 6, Palette.Sky);
        Gfx.Ellipse(c, 26, 30, 16, 11, Palette.Paper);
        // Sits 2 px above the plate's centre, so more of the plate shows in front of the food.
        Gfx.Ellipse(c, 26, 28, 11, 7, Gfx.Hex("#f0a35e"), 1.5f);
        Gfx.Ellipse(c, 22, 26, 4, 3, Palette.Leaf, 1);
        Gfx.Rect(c, 46, 18, 14, 22, 3, Palette.Danger);
    }

    public static void DrinkCup(SKCanvas c)
    {
        // Tapers from 20 px at the rim to 14 at the base; the lid is drawn later, over the rim.
        Gfx.Polygon(c, Palette.Paper, 2, 6, 10, 26, 10, 23, 40, 9, 40);
        Gfx.Rect(c, 8, 20, 16, 8, 1, Palette.Teal, 0);
        Gfx.Rect(c, 4, 6, 24, 6, 2, Palette.Coral);
        // The straw ends at y -2, above the sprite, so the top edge cuts it off flat.
        Gfx.Line(c, 18, 6, 22, -2, Palette.Danger, 2.5f);
    }

    private static void Fridge(SKCanvas c)
    {
        Gfx.Shadow(c, 56, 194, 48, 6);
        Gfx.Block(c, 10, 6, 92, 12, 176, Gfx.Hex("#e9f1f3"), 10);
        // The line at y 78 splits the front into two doors, with one handle above it and one
        // below.
        Gfx.Line(c, 14, 78, 98, 78, Gfx.Hex("#b9c8cc"), 3);
        Gfx.Rect(c, 82, 34, 6, 30, 3, Palette.Metal);
        Gfx.Rect(c, 82, 92, 6, 40, 3, Palette.Metal);
        Gfx.Rect(c, 24, 96, 22, 18, 2, Palette.Mustard, 1.5f);
        Gfx.Ellipse(c, 58, 110, 7, 7, Palette.Coral, 1.5f);
    }

    private static void MeetingTable(SKCanvas c)
    {
        Gfx.Shadow(c, 160, 164, 150, 11);
        Gfx.Rect(c, 70, 92, 14, 70, 4, Palette.WoodDark);
        Gfx.Rect(c, 236, 92, 14, 70, 4, Palette.WoodDark);
        using (var top = new SKPath())
        {
            // A radius of 43 is half the height of 86, which turns the short sides into half
            // circles.
            top.AddRoundRect(new SKRect(10, 26, 310, 112), 43, 43);
            using var front = new SKPath();
            // The same outline 14 px lower. It is darker and painted first, so the top leaves only
            // a rim of it visible as the table's thickness.
            front.AddRoundRect(new SKRect(10, 40, 310, 126), 43, 43);
            Gfx.Shape(c, front, Gfx.Darker(Palette.Wood, 0.2f));
            Gfx.Shape(c, top, Palette.Wood);
        }

        Gfx.Rect(c, 120, 56, 80, 26, 6, Gfx.Darker(Palette.Wood, 0.1f), 0);
        Gfx.Rect(c, 60, 50, 26, 18, 2, Palette.Paper);
        Gfx.Rect(c, 232, 60, 26, 18, 2, Palette.Paper);
        Gfx.Ellipse(c, 160, 69, 10, 6, Palette.Charcoal, 1.5f);
    }

    private static void MeetingSeat(SKCanvas c)
    {
        Gfx.Shadow(c, 40, 90, 28, 6);
        Gfx.Line(c, 40, 72, 40, 88, Palette.MetalDark, 5);
        Gfx.Ellipse(c, 40, 89, 18, 4, Palette.MetalDark);
        Gfx.Rect(c, 14, 10, 52, 34, 12, Gfx.Hex("#6d8fb8"));
        // The seat comes last, over the column and in front of the backrest.
        Gfx.Block(c, 10, 44, 60, 18, 10, Gfx.Hex("#7fa2cc"), 8);
    }

    private static void Whiteboard(SKCanvas c)
    {
        Gfx.Shadow(c, 100, 162, 80, 6);
        Gfx.Line(c, 40, 110, 28, 160, Palette.MetalDark, 5);
        Gfx.Line(c, 160, 110, 172, 160, Palette.MetalDark, 5);
        // The board goes on after the legs and covers their upper 10 px.
        Gfx.Rect(c, 8, 8, 184, 112, 6, Palette.Metal);
        Gfx.Rect(c, 16, 16, 168, 96, 3, Palette.White, 0);
        // A rising chart and some notes.
        using (var chart = new SKPath())
        {
            chart.MoveTo(30, 96);
            chart.LineTo(62, 78);
            chart.LineTo(88, 86);
            chart.LineTo(120, 50);
            Gfx.Stroke(c, chart, Palette.Money, 4);
        }

        // An arrowhead at the chart's last point, (120, 50), filled without an outline so it
        // merges with the line.
        Gfx.Polygon(c, Palette.Money, 0, 112, 48, 126, 42, 122, 56);
        Gfx.Line(c, 140, 34, 172, 34, Palette.Sky, 3);
        Gfx.Line(c, 140, 48, 166, 48, Palette.Sky, 3);
        Gfx.Line(c, 140, 62, 170, 62, Palette.Coral, 3);
        Gfx.Rect(c, 60, 114, 40, 6, 2, Palette.MetalDark);
    }

    /// <summary>
    /// The full flag changes the display, the lamp, the pot's content, the steam and the star; the
    /// body is the same in both sprites.
    /// </summary>
    private static void CoffeeMachine(SKCanvas c, bool full)
    {
        Gfx.Shadow(c, 60, 162, 50, 6);
        Gfx.Block(c, 12, 10, 96, 14, 142, Gfx.Hex("#c0443c"), 10);
        Gfx.Rect(c, 22, 30, 76, 30, 6, Palette.Charcoal);
        Gfx.Rect(c, 28, 36, 34, 18, 3, full ? Gfx.Hex("#ffe17a") : Gfx.Hex("#6f7a6a"), 0);
        Gfx.Ellipse(c, 80, 45, 7, 7, full ? Palette.Money : Palette.MetalDark, 1.5f);
        Gfx.Rect(c, 26, 72, 68, 64, 6, Gfx.Darker(Palette.Charcoal, 0.2f));
        Gfx.Rect(c, 50, 72, 20, 12, 3, Palette.Metal);
        // The pot: empty glass, or full and steaming.
        using var pot = Gfx.Poly(40, 96, 80, 96, 84, 130, 36, 130);
        using var glass = Gfx.FillPaint(Gfx.Hex("#dbeef5").WithAlpha(200));
        // The glass lies under the coffee and the outline goes over both, so the pot keeps a clean
        // edge in either state.
        c.DrawPath(pot, glass);
        if (full)
        {
            // The surface lies 8 px below the rim. At that height the coffee is about 1 px wider
            // than the pot on each side, which the outline drawn next covers.
            Gfx.Polygon(c, Palette.Coffee, 0, 38, 104, 82, 104, 84, 130, 36, 130);
        }

        Gfx.Stroke(c, pot, Palette.MetalDark, 2.5f);
        Gfx.Rect(c, 34, 130, 52, 6, 2, Palette.MetalDark);
        if (full)
        {
            using var steam = new SKPath();
            // Two contours in one path, painted by a single stroke. They rise in front of the dark
            // recess, where white stands out.
            steam.MoveTo(52, 92);
            steam.QuadTo(46, 84, 54, 76);
            steam.MoveTo(66, 92);
            steam.QuadTo(60, 82, 68, 74);
            Gfx.Stroke(c, steam, Palette.White.WithAlpha(220), 3.5f);
            // Marks the finished pot in the upper right corner; with a radius of 9 it stays inside
            // the 120 px width.
            using var star = Gfx.Star(100, 16, 9, 4);
            Gfx.Shape(c, star, Palette.Gold, 1.5f);
        }
    }
}
