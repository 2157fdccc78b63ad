/*
 * Draws the furniture of a cubicle at five levels, together with its wall and carpet. Registration
 * wraps each drawing method in a callback for one level, while other code can draw a part directly
 * by its kind and level. Every part is painted back to front in its sprite's own pixel
 * coordinates, so the order of the calls decides what covers what. Levels change colours and sizes
 * and add details, and in the level switches the fallback branch serves as level 5.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The cubicle: five parts at five levels each, the partition walls and the carpet tile.</summary>
internal static class CubicleArt
{
    /// <summary>
    /// These names are the ones that SizeOf and Draw switch on. "plant" has no case of its own
    /// there and is reached through the fallback.
    /// </summary>
    public static readonly string[] Kinds = ["desk", "chair", "computer", "cabinet", "plant"];

    /// <summary>
    /// The drawing code repeats these dimensions as plain numbers, such as the desk's 224 and its
    /// centre at 112, so a change of size means changing both.
    /// </summary>
    public static readonly (int Width, int Height) DeskSize = (224, 160);
    public static readonly (int Width, int Height) ChairSize = (112, 128);
    public static readonly (int Width, int Height) ComputerSize = (144, 120);
    public static readonly (int Width, int Height) CabinetSize = (96, 136);
    public static readonly (int Width, int Height) PlantSize = (88, 128);

    public static void Register(SpriteList sprites)
    {
        for (var level = 1; level <= 5; level++)
        {
            // The callbacks may run after the loop, and they would all share the loop variable and
            // see its final value of 6. The copy gives each its own level.
            var l = level;
            sprites.Add($"cubicle/desk_{l}", DeskSize.Width, DeskSize.Height, c => Desk(c, l));
            sprites.Add($"cubicle/chair_{l}", ChairSize.Width, ChairSize.Height, c => Chair(c, l));
            sprites.Add($"cubicle/computer_{l}", ComputerSize.Width, ComputerSize.Height, c => Computer(c, l));
            sprites.Add($"cubicle/cabinet_{l}", CabinetSize.Width, CabinetSize.Height, c => Cabinet(c, l));
            sprites.Add($"cubicle/plant_{l}", PlantSize.Width, PlantSize.Height, c => Plant(c, l));
        }

        sprites.Add("cubicle/partition", 256, 192, Partition);
        sprites.Add("cubicle/floor_tile", 128, 128, FloorTile);
    }

    /// <summary>
    /// An unknown kind gets the plant's size, matching the fallback in Draw.
    /// </summary>
    public static (int Width, int Height) SizeOf(string kind) => kind switch
    {
        "desk" => DeskSize,
        "chair" => ChairSize,
        "computer" => ComputerSize,
        "cabinet" => CabinetSize,
        _ => PlantSize,
    };

    /// <summary>
    /// Draws at the canvas origin, so a caller that wants the part elsewhere must move the canvas
    /// first.
    /// </summary>
    public static void Draw(SKCanvas canvas, string kind, int level)
    {
        switch (kind)
        {
            case "desk": Desk(canvas, level); break;
            case "chair": Chair(canvas, level); break;
            case "computer": Computer(canvas, level); break;
            case "cabinet": Cabinet(canvas, level); break;
            default: Plant(canvas, level); break;
        }
    }

    public static void Desk(SKCanvas c, int level)
    {
        var top = level switch
        {
            1 => Gfx.Hex("#d8d2c6"),
            2 => Palette.WoodLight,
            3 => Palette.Wood,
            4 => Gfx.Hex("#9a5f3a"),
            _ => Gfx.Hex("#7a4a35"),
        };
        // Level 1 is 162 wide and starts at x 31. Level 5 is 210 wide and starts at x 7. Both stay
        // centred on 112.
        var width = 150 + (level * 12);
        var x = (224 - width) / 2f;
        Gfx.Shadow(c, 112, 146, width / 2f + 4, 10);

        // Legs first, then the panel or drawers, then the top.
        var legColor = level <= 2 ? Palette.MetalDark : Gfx.Darker(top, 0.25f);
        if (level == 1)
        {
            Gfx.Rect(c, x + 6, 70, 8, 74, 3, legColor);
            Gfx.Rect(c, x + width - 14, 70, 8, 74, 3, legColor);
        }
        else
        {
            Gfx.Rect(c, x + 4, 70, width - 8, 72, 5, Gfx.Darker(top, 0.22f));
            Gfx.Rect(c, x + 12, 80, width - 24, 56, 4, Gfx.Darker(top, 0.32f), 0);
            // Level 2 has one drawer, level 3 two, and levels 4 and 5 three.
            var drawers = Math.Min(level - 1, 3);
            for (var i = 0; i < drawers; i++)
            {
                // Drawers start at y 78, 98 and 118. The third ends at 135, just inside the inset
                // panel that ends at 136.
                var dy = 78 + (i * 20);
                Gfx.Rect(c, x + width - 62, dy, 50, 17, 3, Gfx.Darker(top, 0.1f));
                Gfx.Rect(c, x + width - 44, dy + 7, 14, 3, 1.5f, level == 5 ? Palette.Gold : Palette.Metal, 0);
            }
        }

        // The top reaches down to y 74 and the legs or panel start at 70, so drawing it after them
        // hides their upper ends.
        Gfx.Block(c, x, 30, width, 44, 10, top, 8);
        if (level >= 4)
        {
            Gfx.Line(c, x + 6, 78, x + width - 6, 78, level == 5 ? Palette.Gold : Gfx.Lighter(top, 0.3f), 3);
        }

        if (level == 5)
        {
            // Glass inlay and a name plate.
            using var glass = Gfx.FillPaint(Palette.ScreenGlow.WithAlpha(110));
            // The low alpha lets the wood show through. Paper, lamp and mug are drawn later and so
            // appear to lie on the glass.
            c.DrawRoundRect(new SKRect(x + 14, 36, x + width - 14, 66), 6, 6, glass);
            Gfx.Rect(c, 150, 52, 34, 12, 2, Palette.Gold);
        }

        if (level >= 3)
        {
            // Paper stack.
            Gfx.Rect(c, x + 18, 44, 30, 20, 2, Palette.Paper);
            // The second sheet sits 4 pixels up and to the right of the first, and the ruled lines
            // fall on this upper one.
            Gfx.Rect(c, x + 22, 40, 30, 20, 2, Palette.Paper);
            Gfx.Line(c, x + 27, 47, x + 46, 47, Gfx.Hex("#c9c0b3"), 2);
            Gfx.Line(c, x + 27, 53, x + 42, 53, Gfx.Hex("#c9c0b3"), 2);
        }

        if (level >= 4)
        {
            // Desk lamp.
            var lx = x + width - 26;
            // The foot comes first, then the arm, then the shade, which covers the arm's upper
            // end.
            Gfx.Ellipse(c, lx, 58, 12, 5, Palette.Charcoal);
            Gfx.Line(c, lx, 57, lx - 6, 30, Palette.Charcoal, 4);
            Gfx.Polygon(c, level == 5 ? Palette.Gold : Palette.Coral, 2, lx - 18, 30, lx + 2, 22, lx + 6, 34, lx - 10, 40);
        }

        // From level 4 the lamp takes the right end, so the mug moves to x + 58, just past the
        // paper stack that ends at x + 52.
        if (level >= 2)
        {
            // Mug.
            var mx = level >= 4 ? x + 58 : x + width - 34;
            Gfx.Rect(c, mx, 42, 14, 16, 3, level >= 3 ? Palette.Coral : Palette.Paper);
            using var handle = new SKPath();
            // Starting at the top and sweeping 180 degrees clockwise gives only the right half of
            // the circle, a handle that opens towards the mug.
            handle.AddArc(new SKRect(mx + 10, 45, mx + 20, 55), -90, 180);
            Gfx.Stroke(c, handle, Gfx.Darker(level >= 3 ? Palette.Coral : Palette.Paper, 0.3f), 3);
        }
    }

    public static void Chair(SKCanvas c, int level)
    {
        var fabric = level switch
        {
            1 => Palette.WoodLight,
            2 => Gfx.Hex("#9fa7b3"),
            3 => Gfx.Hex("#5d8fc9"),
            4 => Gfx.Hex("#7b5aa6"),
            _ => Gfx.Hex("#b23a3a"),
        };
        Gfx.Shadow(c, 56, 116, 34, 8);
        // The wooden chair shares only the shadow with the others, so it returns early and the
        // code below handles level 2 and up.
        if (level == 1)
        {
            // A plain wooden chair.
            Gfx.Rect(c, 26, 70, 6, 44, 2, Palette.WoodDark);
            Gfx.Rect(c, 80, 70, 6, 44, 2, Palette.WoodDark);
            Gfx.Rect(c, 28, 14, 56, 36, 6, fabric);
            Gfx.Rect(c, 34, 50, 6, 22, 2, Palette.WoodDark);
            Gfx.Rect(c, 72, 50, 6, 22, 2, Palette.WoodDark);
            Gfx.Block(c, 22, 64, 68, 20, 8, fabric, 5);
            return;
        }

        // Star base with casters.
        var metal = level == 5 ? Palette.Gold : Palette.MetalDark;
        Gfx.Line(c, 56, 98, 28, 110, metal, 6);
        Gfx.Line(c, 56, 98, 84, 110, metal, 6);
        Gfx.Line(c, 56, 98, 56, 114, metal, 6);
        foreach (var wx in new[] { 26f, 56f, 86f })
        {
            // The middle caster sits 4 pixels lower because its spoke ends at y 114 and the outer
            // ones at 110. Comparing floats exactly works here, as 56 comes straight from the
            // list.
            Gfx.Ellipse(c, wx, wx == 56 ? 115 : 111, 5, 4, Palette.Charcoal, 1.5f);
        }

        Gfx.Rect(c, 52, 80, 8, 20, 3, metal);
        // The back always ends at y 64, so a smaller top value makes it taller: 38 pixels at level
        // 2 and 62 at level 5.
        var backTop = level switch { 2 => 26f, 3 => 18f, 4 => 6f, _ => 2f };
        var backWidth = 52 + (level * 4);
        Gfx.Rect(c, 56 - (backWidth / 2f), backTop, backWidth, 64 - backTop, 14, fabric);
        // The cushion is the back inset by 8 pixels at the top and on both sides.
        if (level >= 3)
        {
            // Stitched cushion lines.
            Gfx.Rect(c, 56 - (backWidth / 2f) + 8, backTop + 8, backWidth - 16, 50 - backTop, 10, Gfx.Lighter(fabric, 0.15f), 1.5f);
        }

        if (level >= 4)
        {
            // The headrest starts at 6 - 2 + 4 = 8 on level 4 and at 2 - 2 + 0 = 0 on level 5, the
            // upper edge of the sprite.
            Gfx.Rect(c, 40, backTop - 2 + (level == 5 ? 0 : 4), 32, 12, 6, Gfx.Darker(fabric, 0.1f));
        }

        if (level >= 3)
        {
            // Armrests.
            Gfx.Rect(c, 16, 58, 12, 30, 5, Palette.Charcoal);
            Gfx.Rect(c, 84, 58, 12, 30, 5, Palette.Charcoal);
        }

        // The seat starts at y 62 and comes after the back and armrests, so it covers the bottom
        // of the back and the inner edges of the armrests.
        Gfx.Block(c, 24, 62, 64, 18, 8, fabric, 9);
        if (level == 5)
        {
            Gfx.Line(c, 30, 86, 82, 86, Palette.Gold, 3);
            using var star = Gfx.Star(56, 22, 7, 3);
            Gfx.Shape(c, star, Palette.Gold, 1.5f);
        }
    }

    public static void Computer(SKCanvas c, int level)
    {
        Gfx.Shadow(c, 72, 108, 50, 8);
        // Each case is a complete machine with its own stand and input devices, so only the shadow
        // is common to them.
        switch (level)
        {
            case 1:
                // A chunky beige tube monitor.
                Gfx.Rect(c, 40, 30, 64, 50, 6, Gfx.Darker(Gfx.Hex("#e2d6bd"), 0.15f));
                Gfx.Rect(c, 30, 18, 84, 66, 8, Gfx.Hex("#e2d6bd"));
                Gfx.Rect(c, 40, 26, 64, 46, 8, Gfx.Hex("#6e8f86"));
                Gfx.Rect(c, 46, 30, 20, 8, 4, Gfx.Hex("#a3c2b5"), 0);
                Gfx.Rect(c, 52, 84, 40, 12, 3, Gfx.Hex("#d3c6ab"));
                Gfx.Rect(c, 36, 94, 72, 12, 3, Gfx.Hex("#e2d6bd"));
                break;
            case 2:
                Monitor(c, 34, 16, 76, 56, Palette.Charcoal, Palette.Screen, 1);
                Gfx.Rect(c, 64, 72, 16, 18, 2, Palette.MetalDark);
                Gfx.Ellipse(c, 72, 92, 20, 5, Palette.MetalDark);
                Gfx.Rect(c, 22, 96, 60, 10, 3, Palette.Metal);
                break;
            case 3:
                Monitor(c, 18, 12, 108, 64, Palette.Charcoal, Palette.Screen, 2);
                Gfx.Rect(c, 64, 76, 16, 14, 2, Palette.MetalDark);
                Gfx.Ellipse(c, 72, 91, 24, 5, Palette.MetalDark);
                Keyboard(c, 30, 96, 70, Palette.Metal);
                Gfx.Ellipse(c, 114, 101, 7, 5, Palette.Metal);
                break;
            case 4:
                Monitor(c, 4, 18, 70, 52, Palette.Charcoal, Gfx.Hex("#9ad0a6"), 2);
                // The right screen starts at x 70 and the left one ends at 74, so the right one
                // overlaps by 4 pixels. The stand is centred under that joint at x 72.
                Monitor(c, 70, 18, 70, 52, Palette.Charcoal, Palette.Screen, 3);
                Gfx.Rect(c, 64, 70, 16, 18, 2, Palette.MetalDark);
                Gfx.Ellipse(c, 72, 90, 26, 5, Palette.MetalDark);
                Keyboard(c, 28, 96, 76, Palette.Charcoal);
                Gfx.Ellipse(c, 118, 101, 7, 5, Palette.Charcoal);
                break;
            default:
                // A wide curved display with a glowing underlight.
                using (var glow = Gfx.FillPaint(Palette.Plum.WithAlpha(90)))
                {
                    // The glow is painted first so that the display, stand and keyboard cover its
                    // middle and only the rim shows.
                    c.DrawOval(new SKRect(8, 70, 136, 104), glow);
                }

                using (var curve = new SKPath())
                {
                    curve.MoveTo(6, 14);
                    // A quadratic curve passes halfway towards its control point, so the top edge
                    // rises from y 14 to 7 in the middle. The bottom edge rises from 74 to 68,
                    // which keeps the height nearly even.
                    curve.QuadTo(72, 0, 138, 14);
                    curve.LineTo(136, 74);
                    curve.QuadTo(72, 62, 8, 74);
                    curve.Close();
                    Gfx.Shape(c, curve, Palette.Charcoal);
                }

                using (var screen = new SKPath())
                {
                    // The screen repeats the frame's curve about 5 to 7 pixels further in, which
                    // leaves a thin border.
                    screen.MoveTo(13, 19);
                    screen.QuadTo(72, 7, 131, 19);
                    screen.LineTo(129, 68);
                    screen.QuadTo(72, 57, 15, 68);
                    screen.Close();
                    // The gradient needs its own paint with a shader, because Gfx.Shape is given a
                    // single colour. Its two colours run from the upper left to the lower right.
                    using var shader = SKShader.CreateLinearGradient(new SKPoint(13, 10), new SKPoint(131, 68), [Gfx.Hex("#7f9cf5"), Gfx.Hex("#f08fc0")], SKShaderTileMode.Clamp);
                    using var paint = new SKPaint { Shader = shader, IsAntialias = true };
                    c.DrawPath(screen, paint);
                }

                ScreenLines(c, 26, 24, 90, 4);
                Gfx.Rect(c, 62, 70, 20, 16, 3, Palette.Gold);
                Gfx.Ellipse(c, 72, 88, 28, 5, Palette.Gold);
                Keyboard(c, 26, 96, 80, Palette.Charcoal);
                Gfx.Line(c, 30, 108, 102, 108, Gfx.Hex("#f08fc0"), 2);
                Gfx.Ellipse(c, 120, 101, 7, 5, Palette.Charcoal);
                break;
        }
    }

    public static void Cabinet(SKCanvas c, int level)
    {
        Gfx.Shadow(c, 48, 128, 40, 7);
        // The furniture grows upwards with the level: the tops start at y 62, 52, 44, 20 and 10.
        switch (level)
        {
            case 1:
                // A cardboard box of files.
                Gfx.Block(c, 14, 62, 68, 22, 44, Gfx.Hex("#d5a872"), 4);
                Gfx.Rect(c, 22, 54, 18, 14, 1, Palette.Paper);
                Gfx.Rect(c, 40, 50, 18, 18, 1, Gfx.Hex("#f3e9c7"));
                Gfx.Line(c, 48, 96, 48, 126, Gfx.Hex("#b58752"), 3);
                break;
            case 2:
                Gfx.Block(c, 16, 52, 64, 16, 66, Palette.Metal, 5);
                for (var i = 0; i < 2; i++)
                {
                    // The fronts start 26 pixels apart and are 20 high, which leaves a gap of 6.
                    // The handle moves by the same step and so stays 7 pixels below the top of its
                    // drawer.
                    Gfx.Rect(c, 22, 76 + (i * 26), 52, 20, 3, Gfx.Lighter(Palette.Metal, 0.1f));
                    Gfx.Rect(c, 40, 83 + (i * 26), 16, 4, 2, Palette.MetalDark, 0);
                }

                break;
            case 3:
                Gfx.Block(c, 12, 44, 72, 16, 74, Palette.Wood, 5);
                for (var i = 0; i < 3; i++)
                {
                    Gfx.Rect(c, 18, 66 + (i * 22), 60, 18, 3, Palette.WoodLight);
                    Gfx.Rect(c, 40, 72 + (i * 22), 16, 4, 2, Palette.WoodDark, 0);
                }

                Gfx.Ellipse(c, 34, 40, 10, 6, Palette.Leaf);
                break;
            case 4:
                Gfx.Block(c, 10, 20, 76, 14, 100, Gfx.Hex("#9a5f3a"), 5);
                // The books stand on y 68, and the drawers below begin at 74.
                Books(c, 16, 38, 64, 30);
                for (var i = 0; i < 3; i++)
                {
                    Gfx.Rect(c, 16, 74 + (i * 18), 64, 15, 3, Gfx.Hex("#b77a4f"));
                    Gfx.Rect(c, 40, 79 + (i * 18), 16, 4, 2, Palette.Metal, 0);
                }

                break;
            default:
                Gfx.Block(c, 8, 10, 80, 14, 112, Gfx.Hex("#7a4a35"), 6);
                // The body is split from top to bottom into books at y 28 to 56, the trophy shelf
                // at 62 to 88 and two drawers from 94 on.
                Books(c, 14, 28, 68, 28);
                // Trophy shelf.
                Gfx.Rect(c, 14, 62, 68, 26, 2, Gfx.Hex("#5f382a"), 0);
                using (var cup = Gfx.Poly(38, 66, 58, 66, 55, 78, 41, 78))
                {
                    Gfx.Shape(c, cup, Palette.Gold, 1.5f);
                }

                // The foot starts at y 78, exactly where the tapering cup ends.
                Gfx.Rect(c, 44, 78, 8, 6, 1, Palette.Gold, 1.5f);
                using (var star = Gfx.Star(70, 74, 7, 3))
                {
                    Gfx.Shape(c, star, Palette.Gold, 1.5f);
                }

                for (var i = 0; i < 2; i++)
                {
                    Gfx.Rect(c, 14, 94 + (i * 16), 68, 13, 3, Gfx.Hex("#94604a"));
                    Gfx.Rect(c, 40, 98 + (i * 16), 16, 4, 2, Palette.Gold, 0);
                }

                break;
        }
    }

    public static void Plant(SKCanvas c, int level)
    {
        Gfx.Shadow(c, 44, 122, 28, 6);
        // The pot comes before the foliage in each case, so leaves and stems overlap its rim.
        switch (level)
        {
            case 1:
                Gfx.Polygon(c, Palette.Paper, 2, 32, 96, 56, 96, 53, 120, 35, 120);
                Gfx.Line(c, 44, 96, 44, 82, Palette.LeafDark, 3);
                Gfx.Ellipse(c, 38, 82, 7, 4, Palette.Leaf, 2);
                Gfx.Ellipse(c, 50, 80, 7, 4, Palette.Leaf, 2);
                break;
            case 2:
                Gfx.Block(c, 26, 92, 36, 8, 22, Palette.Pot, 4);
                for (var i = 0; i < 5; i++)
                {
                    // Angles run from -2.4 to -0.6 radians. Negative sines point up on the canvas,
                    // so the five leaves fan out above (44, 86), the first at about (32, 77) and
                    // the last at about (57, 78).
                    var angle = -2.4f + (i * 0.45f);
                    var lx = 44 + (16 * MathF.Cos(angle));
                    var ly = 86 + (14 * MathF.Sin(angle));
                    Gfx.Ellipse(c, lx, ly, 8, 5, i % 2 == 0 ? Gfx.Hex("#8dc49a") : Gfx.Hex("#6fae80"), 2);
                }

                // The middle leaf goes last and covers the inner ends of the fan.
                Gfx.Ellipse(c, 44, 86, 8, 7, Gfx.Hex("#8dc49a"), 2);
                break;
            case 3:
                Gfx.Block(c, 24, 90, 40, 8, 26, Gfx.Hex("#e8e2d6"), 5);
                Leaves(c, 44, 66, 26, 7, Palette.Leaf);
                break;
            case 4:
                Gfx.Block(c, 22, 92, 44, 8, 26, Palette.Teal, 5);
                Gfx.Line(c, 44, 92, 40, 40, Palette.LeafDark, 4);
                Leaves(c, 44, 48, 34, 9, Gfx.Hex("#5aa64e"));
                break;
            default:
                Gfx.Block(c, 18, 90, 52, 8, 28, Palette.Gold, 6);
                Gfx.Line(c, 44, 92, 44, 40, Palette.WoodDark, 5);
                Leaves(c, 44, 46, 34, 10, Gfx.Hex("#6cc05c"));
                // The blossoms follow the leaves so they stay visible, and each centre is drawn
                // over its own star.
                foreach (var (fx, fy) in new[] { (26f, 34f), (60f, 30f), (44f, 18f), (34f, 58f), (58f, 56f) })
                {
                    using var flower = Gfx.Star(fx, fy, 7, 4);
                    Gfx.Shape(c, flower, Gfx.Hex("#f49ac1"), 1.5f);
                    Gfx.Ellipse(c, fx, fy, 2.5f, 2.5f, Palette.Mustard, 0);
                }

                break;
        }
    }

    /// <summary>
    /// Draws only the display, and the caller adds the stand and keyboard.
    /// </summary>
    private static void Monitor(SKCanvas c, float x, float y, float w, float h, SKColor frame, SKColor screen, int lines)
    {
        Gfx.Rect(c, x, y, w, h, 6, frame);
        // The border is 5 pixels at the top and sides and 7 at the bottom.
        Gfx.Rect(c, x + 5, y + 5, w - 10, h - 12, 3, screen, 0);
        using var shine = Gfx.FillPaint(Palette.White.WithAlpha(70));
        c.DrawRect(new SKRect(x + 8, y + 8, x + (w / 3), y + h - 10), shine);
        ScreenLines(c, x + 12, y + 12, w - 28, lines);
    }

    private static void ScreenLines(SKCanvas c, float x, float y, float w, int lines)
    {
        for (var i = 0; i < lines; i++)
        {
            Gfx.Line(c, x, y + (i * 8), x + (w * (i % 2 == 0 ? 0.8f : 0.55f)), y + (i * 8), Palette.White.WithAlpha(180), 3);
        }
    }

    private static void Keyboard(SKCanvas c, float x, float y, float w, SKColor color)
    {
        Gfx.Rect(c, x, y, w, 14, 3, color);
        // Each pass draws one key in the upper row and one in the lower row, shifted 2 pixels
        // right. The step scales with the width: 58 / 6, about 9.7, for a keyboard 70 wide.
        for (var i = 0; i < 6; i++)
        {
            Gfx.Line(c, x + 6 + (i * ((w - 12) / 6)), y + 5, x + 10 + (i * ((w - 12) / 6)), y + 5, Gfx.Lighter(color, 0.5f), 2);
            Gfx.Line(c, x + 8 + (i * ((w - 12) / 6)), y + 9, x + 12 + (i * ((w - 12) / 6)), y + 9, Gfx.Lighter(color, 0.5f), 2);
        }
    }

    /// <summary>
    /// Fills a shelf from left to right with books whose sizes come from their index, not from
    /// chance, so repeated runs draw the same row.
    /// </summary>
    internal static void Books(SKCanvas c, float x, float y, float w, float h)
    {
        SKColor[] colors = [Palette.Coral, Palette.Teal, Palette.Mustard, Palette.Sky, Palette.Plum, Palette.Money];
        var bx = x;
        var i = 0;
        // Stops once 6 pixels or fewer remain. A shelf at x 14 and 68 wide gets seven books, the
        // last running from 72 to 82, exactly the shelf's end.
        while (bx < x + w - 6)
        {
            // The remainder makes the widths repeat as 7, 10, 8, 11, 9.
            var bw = 7 + (i * 3 % 5);
            // Books are up to 8 pixels shorter than the shelf space, and the draw call adds the
            // difference to y so that all stand on the same line.
            var bh = h - (i * 5 % 9);
            Gfx.Rect(c, bx, y + (h - bh), bw, bh, 1.5f, colors[i % colors.Length], 1.5f);
            bx += bw + 1;
            i++;
        }
    }

    /// <summary>
    /// Spreads leaves in a fan round a centre, with sizes in proportion to the radius. The caller
    /// draws any stem beforehand so that the leaves cover its top.
    /// </summary>
    internal static void Leaves(SKCanvas c, float cx, float cy, float radius, int count, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            // Leaves are spaced evenly on both sides of straight up. Seven leaves are about 33
            // degrees apart, so the fourth points up and the outer two lie about 100 degrees to
            // either side.
            var angle = (-MathF.PI / 2) + ((i - ((count - 1) / 2f)) * (MathF.PI * 1.3f / count));
            var lx = cx + (radius * 0.7f * MathF.Cos(angle));
            var ly = cy + (radius * 0.7f * MathF.Sin(angle)) + 8;
            // Saving and restoring keeps each leaf's move and turn from adding to the next one's.
            c.Save();
            c.Translate(lx, ly);
            // Moving first and then turning spins the leaf about its own centre. The extra quarter
            // turn leaves the upward leaf, at -90 degrees, upright and tilts the others outwards.
            c.RotateRadians(angle + (MathF.PI / 2));
            Gfx.Ellipse(c, 0, 0, radius * 0.3f, radius * 0.55f, i % 2 == 0 ? color : Gfx.Darker(color, 0.12f), 2);
            // The vein follows the long axis and stops short of both tips, which lie at 0.55 of
            // the radius.
            Gfx.Line(c, 0, radius * 0.45f, 0, -radius * 0.4f, Gfx.Darker(color, 0.3f), 1.5f);
            c.Restore();
        }
    }

    private static void Partition(SKCanvas c)
    {
        var fabric = Gfx.Hex("#aebfcc");
        var trim = Palette.WoodLight;
        // Left side wall in perspective, then the back wall.
        Gfx.Polygon(c, Gfx.Darker(fabric, 0.08f), 2.5f, 6, 30, 28, 10, 28, 120, 6, 184);
        Gfx.Polygon(c, trim, 2, 2, 26, 24, 4, 32, 6, 10, 30);
        Gfx.Rect(c, 24, 10, 228, 106, 4, fabric);
        using (var weave = Gfx.StrokePaint(Gfx.Darker(fabric, 0.06f), 1.5f))
        {
            // The threads run from x 36 to 240, inside the wall that spans 24 to 252.
            for (var x = 36; x < 250; x += 12)
            {
                c.DrawLine(x, 18, x, 110, weave);
            }
        }

        // The rails come after the wall and the weave because they cover the wall's upper and
        // lower edges.
        Gfx.Rect(c, 20, 4, 236, 12, 4, trim);
        Gfx.Rect(c, 24, 110, 228, 8, 2, Gfx.Darker(trim, 0.15f));
        // Pinned notes.
        Gfx.Rect(c, 60, 34, 26, 24, 2, Palette.Mustard);
        Gfx.Rect(c, 96, 40, 22, 20, 2, Gfx.Hex("#f7a8b8"));
        Gfx.Rect(c, 180, 30, 40, 30, 2, Palette.Paper);
        Gfx.Line(c, 186, 40, 212, 40, Gfx.Hex("#c9c0b3"), 2);
        Gfx.Line(c, 186, 48, 206, 48, Gfx.Hex("#c9c0b3"), 2);
        // Each pin sits on the centre line of its note, 2 pixels below the note's top edge.
        foreach (var (px, py) in new[] { (73f, 36f), (107f, 42f), (200f, 32f) })
        {
            Gfx.Ellipse(c, px, py, 3, 3, Palette.Danger, 1);
        }
    }

    private static void FloorTile(SKCanvas c)
    {
        using var baseColor = Gfx.FillPaint(Palette.Carpet);
        c.DrawRect(0, 0, 128, 128, baseColor);
        using var fleck = Gfx.FillPaint(Gfx.Darker(Palette.Carpet, 0.06f));
        for (var y = 0; y < 128; y += 8)
        {
            // Every second row starts 4 pixels further right, which staggers the dots. The pattern
            // repeats every 8 pixels across and 16 down, and both divide 128, so it continues from
            // one tile to the next.
            for (var x = (y / 8) % 2 * 4; x < 128; x += 8)
            {
                c.DrawCircle(x + 2, y + 2, 1.2f, fleck);
            }
        }

        // A 2 pixel line centred 1 pixel inside the edge fills the outermost 2 pixels, so
        // adjoining tiles show a joint 4 pixels wide.
        using var seam = Gfx.StrokePaint(Gfx.Darker(Palette.Carpet, 0.12f), 2);
        c.DrawRect(1, 1, 126, 126, seam);
    }
}
