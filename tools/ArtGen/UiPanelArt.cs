/*
 * Draws the panels, buttons, tabs, bars, badges and title strips of the interface, and lists the
 * slice insets of those that are stretched. Register stores a callback for each sprite, and Slices
 * refers to the stretchable ones by the same address, so a rename or a change of shape has to be
 * carried through both. Variants share one drawing method that takes a colour or an on/off flag,
 * which keeps their geometry equal. The band titles borrow their symbols from UiIconArt.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// The stretchable pieces of the screens: cards, headers, buttons, tabs, bars and the band title strips.
/// Each stretchable sprite keeps its corners, outline, shine and lip inside its slice insets, so the middle
/// row and column are plain and stretch cleanly.
/// </summary>
internal static class UiPanelArt
{
    private static readonly SKColor _shade = new(70, 45, 30, 50);
    /// <summary>
    /// The card and the selected tab share this fill and the line colour below, so that they look
    /// like one piece.
    /// </summary>
    private static readonly SKColor _panelFill = Palette.Paper;
    private static readonly SKColor _panelLine = Gfx.Hex("#d8bf9c");

    /// <summary>Slice insets (left, top, right, bottom) in pixels of every stretchable UI sprite.</summary>
    public static readonly IReadOnlyList<(string Address, int[] Insets)> Slices =
    [
        ("ui/panel", [28, 28, 28, 32]),
        ("ui/panel_header", [28, 28, 28, 16]),
        ("ui/button_primary", [28, 26, 28, 30]),
        ("ui/button_secondary", [28, 26, 28, 30]),
        ("ui/button_disabled", [28, 26, 28, 30]),
        ("ui/tab_on", [26, 26, 26, 14]),
        ("ui/tab_off", [26, 26, 26, 14]),
        ("ui/progress_track", [18, 16, 18, 16]),
        ("ui/progress_fill", [18, 16, 18, 16]),
        ("ui/bg_gwyg05", [84, 30, 36, 30]),
        ("ui/bg_gwyg06", [84, 30, 36, 30]),
    ];

    public static void Register(SpriteList sprites)
    {
        sprites.Add("ui/panel", 96, 96, Panel);
        sprites.Add("ui/panel_header", 96, 72, Header);
        sprites.Add("ui/button_primary", 128, 80, c => Button(c, Palette.Money));
        sprites.Add("ui/button_secondary", 128, 80, c => Button(c, Palette.Sky));
        sprites.Add("ui/button_disabled", 128, 80, c => Button(c, Gfx.Hex("#c9c2b8")));
        sprites.Add("ui/button_close", 72, 72, Close);
        sprites.Add("ui/tab_on", 128, 72, c => Tab(c, on: true));
        sprites.Add("ui/tab_off", 128, 72, c => Tab(c, on: false));
        sprites.Add("ui/progress_track", 64, 36, Track);
        sprites.Add("ui/progress_fill", 64, 36, Fill);
        sprites.Add("ui/slider_handle", 56, 56, Handle);
        sprites.Add("ui/badge_level", 64, 64, LevelBadge);
        sprites.Add("ui/star_on", 48, 48, c => StarIcon(c, on: true));
        sprites.Add("ui/star_off", 48, 48, c => StarIcon(c, on: false));
        sprites.Add("ui/bg_gwyg05", 360, 72, c => BandTitle(c, Gfx.Hex("#8fd3b0"), UiIconArt.HealthSymbol));
        sprites.Add("ui/bg_gwyg06", 360, 72, c => BandTitle(c, Palette.Mustard, UiIconArt.MoodSymbol));
    }

    private static void Panel(SKCanvas c)
    {
        Gfx.Rect(c, 3, 7, 90, 86, 24, _shade, 0);
        Gfx.Rect(c, 3, 3, 90, 86, 24, _panelFill, 0);
        // A stroke is centred on its path, so the outline is inset by 1.5 px, half its width: its
        // outer edge then meets the fill's edge at 3 and 93, and the radius shrinks from 24 to
        // 22.5 to match.
        using var line = Gfx.StrokePaint(_panelLine, 3);
        c.DrawRoundRect(new SKRect(4.5f, 4.5f, 91.5f, 87.5f), 22.5f, 22.5f, line);
    }

    private static void Header(SKCanvas c)
    {
        using var path = TopRounded(3, 3, 90, 66, 24);
        Gfx.Shape(c, path, Palette.Coral, 3);
        using var shine = Gfx.FillPaint(Gfx.Lighter(Palette.Coral, 0.35f).WithAlpha(150));
        c.DrawRoundRect(new SKRect(14, 9, 82, 17), 4, 4, shine);
        Gfx.Line(c, 4, 64, 92, 64, Gfx.Darker(Palette.Coral, 0.2f), 4);
    }

    private static void Button(SKCanvas c, SKColor color)
    {
        // Shadow, lip and face are stacked in this order: the lip ends at y 74 and the face at y
        // 67, which leaves a 7 px edge that makes the button look raised. That edge lies inside
        // the 30 px bottom inset, which starts at y 50.
        Gfx.Rect(c, 3, 10, 122, 67, 22, _shade, 0);
        Gfx.Rect(c, 3, 8, 122, 66, 22, Gfx.Darker(color, 0.25f), 2.5f);
        Gfx.Rect(c, 3, 3, 122, 64, 22, color, 2.5f);
        using var shine = Gfx.FillPaint(Gfx.Lighter(color, 0.4f).WithAlpha(170));
        c.DrawRoundRect(new SKRect(18, 9, 110, 18), 4.5f, 4.5f, shine);
    }

    private static void Close(SKCanvas c)
    {
        Gfx.Ellipse(c, 36, 39, 31, 31, _shade, 0);
        Gfx.Ellipse(c, 36, 38, 30, 30, Gfx.Darker(Palette.Coral, 0.25f), 2.5f);
        Gfx.Ellipse(c, 36, 34, 30, 30, Palette.Coral, 2.5f);
        // The cross is centred on the face at (36, 34), not on the canvas, because the face sits 4
        // px above its lip.
        Gfx.Line(c, 25, 23, 47, 45, Palette.White, 8);
        Gfx.Line(c, 47, 23, 25, 45, Palette.White, 8);
    }

    private static void Tab(SKCanvas c, bool on)
    {
        var fill = on ? _panelFill : Gfx.Hex("#e8d9bf");
        using (var path = TopRounded(3, 3, 122, 69, 22))
        {
            Gfx.Flat(c, path, fill);
            using var line = Gfx.StrokePaint(on ? _panelLine : Gfx.Darker(fill, 0.2f), 3);
            // The path is closed, so this also draws a line along the bottom, which the foot then
            // paints over.
            c.DrawPath(path, line);
            // The tab opens into the card below it.
            using var foot = Gfx.FillPaint(fill);
            // Runs from x 4.5 to 123.5, exactly between the inner edges of the 3 px side lines, so
            // the sides stay whole down to the bottom.
            c.DrawRect(4.5f, 68, 119, 4, foot);
        }

        if (on)
        {
            using var stripe = Gfx.FillPaint(Palette.Mustard);
            c.DrawRoundRect(new SKRect(22, 8, 106, 14), 3, 3, stripe);
        }
        else
        {
            // Painted after the foot, which would otherwise cover it, and from y 60 down, inside
            // the bottom inset of 14.
            using var shade = Gfx.FillPaint(Gfx.Darker(fill, 0.08f));
            c.DrawRect(4.5f, 60, 119, 12, shade);
        }
    }

    private static void Track(SKCanvas c)
    {
        // The radius is half the height of 31, which makes the ends full half-circles. They finish
        // at x 17.5, inside the side inset of 18. Fill repeats these measures so that it lies
        // exactly over the track.
        Gfx.Rect(c, 2, 3, 60, 31, 15.5f, Gfx.Hex("#e4d6c1"), 2.5f);
        using var inner = Gfx.FillPaint(Gfx.Darker(Gfx.Hex("#e4d6c1"), 0.1f));
        c.DrawRoundRect(new SKRect(6, 6, 58, 12), 3, 3, inner);
    }

    private static void Fill(SKCanvas c)
    {
        Gfx.Rect(c, 2, 3, 60, 31, 15.5f, Palette.Money, 2.5f);
        using var shine = Gfx.FillPaint(Gfx.Lighter(Palette.Money, 0.45f).WithAlpha(180));
        c.DrawRoundRect(new SKRect(10, 7, 54, 13), 3, 3, shine);
    }

    private static void Handle(SKCanvas c)
    {
        Gfx.Ellipse(c, 28, 31, 24, 24, _shade, 0);
        Gfx.Ellipse(c, 28, 27, 24, 24, Palette.White, 3);
        Gfx.Ellipse(c, 28, 27, 15, 15, Palette.Mustard, 2.5f);
        for (var i = -1; i <= 1; i++)
        {
            Gfx.Line(c, 28 + (i * 5), 21, 28 + (i * 5), 33, Gfx.Darker(Palette.Mustard, 0.3f), 2.5f);
        }
    }

    /// <summary>A gold rosette with a plain middle for the level number.</summary>
    private static void LevelBadge(SKCanvas c)
    {
        using (var burst = new SKPath())
        {
            for (var i = 0; i < 24; i++)
            {
                // Even points lie on radius 29 and odd ones on 24, 15 degrees apart, which gives a
                // burst of 12 tips.
                var radius = i % 2 == 0 ? 29 : 24;
                var angle = i * MathF.PI / 12;
                var x = 32 + (radius * MathF.Cos(angle));
                var y = 32 + (radius * MathF.Sin(angle));
                if (i == 0)
                {
                    burst.MoveTo(x, y);
                }
                else
                {
                    burst.LineTo(x, y);
                }
            }

            burst.Close();
            Gfx.Shape(c, burst, Palette.Gold, 2.5f);
        }

        Gfx.Ellipse(c, 32, 32, 19, 19, Gfx.Hex("#5a8fc2"), 2.5f);
        Gfx.Ellipse(c, 32, 32, 15, 15, Gfx.Lighter(Gfx.Hex("#5a8fc2"), 0.15f), 0);
    }

    private static void StarIcon(SKCanvas c, bool on)
    {
        using var star = Gfx.Star(24, 25, 21, 9.5f);
        if (on)
        {
            Gfx.Shape(c, star, Palette.Gold, 2.5f);
            using var glint = Gfx.Star(20, 19, 5, 2.2f);
            Gfx.Flat(c, glint, Palette.White.WithAlpha(200));
        }
        else
        {
            Gfx.Shape(c, star, Gfx.Hex("#ddd3c4"), 2.5f);
        }
    }

    /// <summary>The strip behind a health or mood band's title: a coloured pill with the band's symbol on the left.</summary>
    private static void BandTitle(SKCanvas c, SKColor color, Action<SKCanvas, float, float, float> symbol)
    {
        Gfx.Rect(c, 3, 8, 354, 61, 30, _shade, 0);
        Gfx.Rect(c, 3, 4, 354, 61, 30, Gfx.Lighter(color, 0.55f), 2.5f);
        using (var shine = Gfx.FillPaint(Palette.White.WithAlpha(110)))
        {
            c.DrawRoundRect(new SKRect(80, 10, 330, 17), 3.5f, 3.5f, shine);
        }

        // The disc ends near x 63, well within the left inset of 84, so widening the strip leaves
        // the symbol alone.
        Gfx.Ellipse(c, 36, 34, 27, 27, color, 2.5f);
        symbol(c, 36, 34, 34);
    }

    /// <summary>
    /// Builds a closed outline with round top corners and square bottom ones, clockwise from the
    /// bottom left. For (3, 3, 90, 66, 24) the left side rises from y 69 to 27 and the top edge
    /// runs from x 27 to 69. r must not exceed half of w, or the two arcs overlap. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath TopRounded(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.MoveTo(x, y + h);
        path.LineTo(x, y + r);
        path.ArcTo(new SKRect(x, y, x + (2 * r), y + (2 * r)), 180, 90, false);
        path.LineTo(x + w - r, y);
        path.ArcTo(new SKRect(x + w - (2 * r), y, x + w, y + (2 * r)), 270, 90, false);
        path.LineTo(x + w, y + h);
        path.Close();
        return path;
    }
}
