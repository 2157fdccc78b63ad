/*
 * Supplies a pair of 96x96 tiles and five level tiles for each cubicle part kind, plus three 64x64
 * icons. Register passes SpriteList a name, a size and a drawing callback. PartTile and LevelTile
 * paint a background first and then call PartInside, which fits the picture from CubicleArt into
 * the tile. The drawing code uses fixed pixel positions, so the registered sizes and the
 * coordinates have to change together.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>Upgrade-list icons for the cubicle parts and the currency icons.</summary>
internal static class IconArt
{
    private const int Size = 96;

    public static void Register(SpriteList sprites)
    {
        foreach (var kind in CubicleArt.Kinds)
        {
            var k = kind;
            sprites.Add($"icons/part_{k}", Size, Size, c => PartTile(c, k, selected: false));
            sprites.Add($"icons/part_{k}_selected", Size, Size, c => PartTile(c, k, selected: true));
            for (var level = 1; level <= 5; level++)
            {
                // The for loop shares one level variable across its passes, so the lambda needs
                // this copy; a callback run after the loop would otherwise see 6.
                var l = level;
                sprites.Add($"icons/{k}_{l}", Size, Size, c => LevelTile(c, k, l));
            }
        }

        sprites.Add("icons/fund", 64, 64, Fund);
        sprites.Add("icons/diamond", 64, 64, Diamond);
        sprites.Add("icons/coffee", 64, 64, Coffee);
    }

    public static void Fund(SKCanvas c) => Coin(c, 32, 32, 26, 1f);

    /// <summary>A gold coin; <paramref name="squash"/> below 1 turns it edge-on for the spinning effect.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r, float squash)
    {
        // The half-width stops at 2.5 so an edge-on coin stays visible: radius 26 with squash 0.05
        // would give 1.3.
        var rx = Math.Max(2.5f, r * squash);
        Gfx.Ellipse(c, cx + 2, cy + 2, rx, r, Gfx.Darker(Palette.Gold, 0.25f), 0);
        Gfx.Ellipse(c, cx, cy, rx, r, Palette.Gold, 3);
        // A narrow coin has no room for the inner rim and the sign, so both are left out at 0.35
        // and below.
        if (squash > 0.35f)
        {
            Gfx.Ellipse(c, cx, cy, rx * 0.72f, r * 0.72f, Gfx.Lighter(Palette.Gold, 0.2f), 2);
            c.Save();
            c.Translate(cx, cy);
            // Squeezes the sign horizontally with the coin. Its points are fixed pixels that suit
            // a radius near 26; only the stroke widths follow r.
            c.Scale(squash, 1);
            using var sign = new SKPath();
            sign.MoveTo(6, -9);
            sign.QuadTo(-8, -12, -7, -4);
            sign.QuadTo(-6, 1, 0, 1);
            sign.QuadTo(7, 2, 6, 8);
            sign.QuadTo(4, 13, -7, 9);
            Gfx.Stroke(c, sign, Gfx.Darker(Palette.Gold, 0.45f), r / 6f);
            Gfx.Line(c, 0, -14, 0, 14, Gfx.Darker(Palette.Gold, 0.45f), r / 9f);
            c.Restore();
        }
    }

    private static void Diamond(SKCanvas c)
    {
        Gfx.Polygon(c, Palette.Diamond, 3, 14, 22, 24, 10, 40, 10, 50, 22, 32, 56);
        Gfx.Polygon(c, Gfx.Lighter(Palette.Diamond, 0.45f), 0, 24, 10, 40, 10, 36, 22, 28, 22);
        Gfx.Line(c, 14, 22, 50, 22, Gfx.Darker(Palette.Diamond, 0.3f), 2);
        Gfx.Line(c, 28, 22, 32, 56, Gfx.Darker(Palette.Diamond, 0.3f), 2);
        Gfx.Line(c, 36, 22, 32, 56, Gfx.Darker(Palette.Diamond, 0.3f), 2);
    }

    public static void Coffee(SKCanvas c)
    {
        Gfx.Ellipse(c, 30, 52, 22, 6, Palette.Paper);
        using (var cup = Gfx.Poly(12, 24, 48, 24, 44, 50, 16, 50))
        {
            Gfx.Shape(c, cup, Palette.Coral, 3);
        }

        using (var handle = new SKPath())
        {
            // Starting at -90 degrees and sweeping 180 traces the right half of the oval, from
            // (48, 28) to (48, 44).
            handle.AddArc(new SKRect(40, 28, 56, 44), -90, 180);
            Gfx.Stroke(c, handle, Gfx.Darker(Palette.Coral, 0.4f), 4);
        }

        // The half-width of 18 around x 30 matches the cup's rim, which runs from 12 to 48.
        Gfx.Ellipse(c, 30, 24, 18, 4, Palette.Coffee, 2);
        using var steam = new SKPath();
        steam.MoveTo(24, 18);
        steam.QuadTo(20, 12, 25, 8);
        // A second MoveTo starts a separate contour, so one stroke paints both wisps without a
        // line between them.
        steam.MoveTo(34, 18);
        steam.QuadTo(30, 11, 35, 5);
        Gfx.Stroke(c, steam, Gfx.Hex("#d9cfc4"), 3);
    }

    private static void PartTile(SKCanvas c, string kind, bool selected)
    {
        var background = selected ? Gfx.Hex("#fff1c9") : Gfx.Hex("#f1e6d2");
        Gfx.Rect(c, 4, 4, 88, 88, 16, background, selected ? 0 : 2.5f);
        if (selected)
        {
            using var ring = Gfx.StrokePaint(Palette.Gold, 5);
            // The 5 px stroke is centred on the rectangle's edge and so covers the background's
            // border.
            c.DrawRoundRect(new SKRect(5, 5, 91, 91), 15, 15, ring);
        }

        PartInside(c, kind, 3);
    }

    private static void LevelTile(SKCanvas c, string kind, int level)
    {
        var accent = Palette.LevelAccent(level);
        Gfx.Rect(c, 4, 4, 88, 88, 16, Gfx.Lighter(accent, 0.6f));
        using (var band = Gfx.FillPaint(Gfx.Lighter(accent, 0.35f)))
        {
            c.DrawRoundRect(new SKRect(8, 62, 88, 88), 12, 12, band);
        }

        PartInside(c, kind, level);
        for (var i = 0; i < level; i++)
        {
            // Centres the row on x 48 with 14 px between stars: level 3 gives 34, 48 and 62.
            using var star = Gfx.Star(48 - ((level - 1) * 7) + (i * 14), 80, 6.5f, 3);
            Gfx.Shape(c, star, Palette.Gold, 1.5f);
        }
    }

    private static void PartInside(SKCanvas c, string kind, int level)
    {
        var (w, h) = CubicleArt.SizeOf(kind);
        // The smaller ratio keeps the proportions and fits both limits: a 140x62 part gets 0.5 and
        // becomes 70x31. Centred on y 40, a part reaches down to 71 at most, just above the stars.
        var scale = Math.Min(70f / w, 62f / h);
        Gfx.Scaled(c, 48 - (w * scale / 2), 40 - (h * scale / 2), scale, canvas => CubicleArt.Draw(canvas, kind, level));
    }
}
