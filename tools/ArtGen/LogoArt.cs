using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// The title logo: "FirmFloor" in the game's own font, turned into outlines once and drawn chunky, two-tone
/// and outlined, standing on a wooden floor plank.
/// </summary>
internal static class LogoArt
{
    public const int Width = 840, Height = 300;

    public static void Register(SpriteList sprites, string contentFolder)
    {
        var fontPath = Path.Combine(contentFolder, "fonts", "FirmFloorSans.otf");
        sprites.Add("ui/logo", Width, Height, c => Logo(c, fontPath));
    }

    private static void Logo(SKCanvas c, string fontPath)
    {
        using var typeface = SKTypeface.FromFile(fontPath)
            ?? throw new FileNotFoundException("the logo font is missing", fontPath);
        using var font = new SKFont(typeface, 148) { Subpixel = true };
        using var firm = font.GetTextPath("Firm", new SKPoint(0, 0));
        var firmWidth = font.MeasureText("Firm");
        using var floor = font.GetTextPath("Floor", new SKPoint(firmWidth + 6, 0));
        using var all = new SKPath();
        all.AddPath(firm);
        all.AddPath(floor);
        var bounds = all.TightBounds;
        var dx = (Width / 2f) - bounds.MidX;
        var dy = 150 - bounds.MidY;

        // The plank the letters stand on.
        Gfx.Rect(c, 70, 218, 700, 44, 20, new SKColor(70, 45, 30, 50), 0);
        Gfx.Rect(c, 70, 212, 700, 42, 20, Palette.Wood, 3);
        Gfx.Line(c, 90, 232, 750, 232, Gfx.Darker(Palette.Wood, 0.12f), 2);
        Gfx.Line(c, 300, 214, 300, 252, Gfx.Darker(Palette.Wood, 0.2f), 2);
        Gfx.Line(c, 540, 214, 540, 252, Gfx.Darker(Palette.Wood, 0.2f), 2);

        c.Save();
        c.Translate(dx, dy);
        Letters(c, all, Palette.Ink, 26, 0, 8);
        Letters(c, firm, Palette.Coral, 12, 0, 0);
        Letters(c, floor, Palette.Teal, 12, 0, 0);
        Shine(c, firm, Palette.Coral);
        Shine(c, floor, Palette.Teal);
        c.Restore();
        using var sparkle = Gfx.Star(796, 62, 20, 8);
        Gfx.Shape(c, sparkle, Palette.Gold, 3);
        using var small = Gfx.Star(40, 64, 12, 5);
        Gfx.Shape(c, small, Palette.Gold, 2.5f);
    }

    /// <summary>Fills the letters and thickens them with a stroke of the same colour (the font is regular weight).</summary>
    private static void Letters(SKCanvas c, SKPath path, SKColor color, float thicken, float ox, float oy)
    {
        c.Save();
        c.Translate(ox, oy);
        using var fill = Gfx.FillPaint(color);
        c.DrawPath(path, fill);
        using var stroke = Gfx.StrokePaint(color, thicken);
        c.DrawPath(path, stroke);
        c.Restore();
    }

    /// <summary>A lighter top half on each letter, clipped to the letter shapes.</summary>
    private static void Shine(SKCanvas c, SKPath path, SKColor color)
    {
        var bounds = path.TightBounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        using var light = Gfx.FillPaint(Gfx.Lighter(color, 0.3f));
        c.DrawRect(bounds.Left - 10, bounds.Top - 10, bounds.Width + 20, (bounds.Height * 0.42f) + 10, light);
        c.Restore();
    }
}
