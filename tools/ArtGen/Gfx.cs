/*
 * Supplies the colour, paint, path and shape helpers that the sprite painters draw with. Paths and
 * paints returned from here belong to the caller, who must dispose them, while the methods that
 * take a canvas dispose what they create. Rect, Ellipse and Polygon build a path and hand it to
 * Shape, so the fill and outline style is decided in one place. Block is in turn made of two Rect
 * calls and a highlight.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The drawing vocabulary of our flat office style: filled shapes with a darker outline of their own colour.</summary>
internal static class Gfx
{
    /// <summary>
    /// The stroke is centred on the path, so half of this width, 1.25 pixels, falls outside the
    /// shape's stated bounds.
    /// </summary>
    public const float Outline = 2.5f;

    /// <summary>
    /// Malformed text throws, and a six-digit value gives an opaque colour.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Keeps the alpha and expects an amount from 0 (unchanged) to 1 (black). The cast drops
    /// fractions: a channel of 200 darkened by 0.25 becomes 150.
    /// </summary>
    public static SKColor Darker(SKColor color, float amount = 0.35f) => new(
        (byte)(color.Red * (1 - amount)), (byte)(color.Green * (1 - amount)), (byte)(color.Blue * (1 - amount)), color.Alpha);

    /// <summary>
    /// Moves each channel part of the way to 255, so 1 gives white: 100 lightened by 0.5 is 177.5,
    /// stored as 177.
    /// </summary>
    public static SKColor Lighter(SKColor color, float amount = 0.3f) => new(
        (byte)(color.Red + ((255 - color.Red) * amount)),
        (byte)(color.Green + ((255 - color.Green) * amount)),
        (byte)(color.Blue + ((255 - color.Blue) * amount)),
        color.Alpha);

    public static SKColor Alpha(SKColor color, byte alpha) => color.WithAlpha(alpha);

    public static SKPaint FillPaint(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps extend half the width past each end, so a line from 10 to 20 with width 4 covers
    /// 8 to 22.
    /// </summary>
    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Fills a path and outlines it in a darker shade of the fill.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outline = Outline)
    {
        using var fillPaint = FillPaint(fill);
        canvas.DrawPath(path, fillPaint);
        // Zero or less means fill only. The stroke goes on second, or the fill would cover its
        // inner half.
        if (outline > 0)
        {
            using var stroke = StrokePaint(Darker(fill, 0.45f), outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>Fills a path without outline.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor fill)
    {
        using var paint = FillPaint(fill);
        canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawLine(x1, y1, x2, y2, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawPath(path, paint);
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    /// <summary>
    /// Takes x, y pairs and closes the outline itself, so the first point need not be repeated. An
    /// empty or odd-length list throws an index error.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        path.Close();
        return path;
    }

    public static void Rect(SKCanvas canvas, float x, float y, float w, float h, float r, SKColor fill, float outline = Outline)
    {
        using var path = RoundRect(x, y, w, h, r);
        Shape(canvas, path, fill, outline);
    }

    public static void Ellipse(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor fill, float outline = Outline)
    {
        using var path = Oval(cx, cy, rx, ry);
        Shape(canvas, path, fill, outline);
    }

    public static void Polygon(SKCanvas canvas, SKColor fill, float outline, params float[] xy)
    {
        using var path = Poly(xy);
        Shape(canvas, path, fill, outline);
    }

    /// <summary>The soft contact shadow every floor object stands on.</summary>
    public static void Shadow(SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        // The colour is mostly transparent and is blended over what is already there, so call this
        // before drawing the object, or it tints the object's base.
        using var paint = FillPaint(new SKColor(70, 45, 30, 55));
        canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>
    /// A block seen from above at three-quarter angle: a lighter top face and a darker front face below it.
    /// (x, y) is the top-left of the top face; the block's total height is topHeight + frontHeight.
    /// </summary>
    public static void Block(SKCanvas canvas, float x, float y, float w, float topHeight, float frontHeight, SKColor color, float r = 6)
    {
        // The front starts r higher than the top face's lower edge and is drawn first, so the top
        // face hides its rounded upper corners and no gap shows beneath its own. With y = 58,
        // topHeight 30, frontHeight 30 and r = 12, the front runs from 76 to 118, which is still y
        // plus both heights.
        Rect(canvas, x, y + topHeight - r, w, frontHeight + r, r, Darker(color, 0.18f));
        Rect(canvas, x, y, w, topHeight, r, color);
        using var shine = FillPaint(Lighter(color, 0.35f).WithAlpha(120));
        // The highlight is a quarter of the top face's height, capped at 6: a height of 14 gives
        // 3.5 and a height of 30 gives 6. It is inset 5 on both sides, so w must exceed 10 for it
        // to have any width.
        canvas.DrawRoundRect(new SKRect(x + 5, y + 4, x + w - 5, y + 4 + Math.Min(6, topHeight / 4)), 3, 3, shine);
    }

    /// <summary>A five-point star.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner)
    {
        var path = new SKPath();
        // Ten corners 36 degrees apart alternate between the outer and inner radius. Y grows
        // downward, so starting at minus 90 degrees puts the first tip straight up, at (cx, cy -
        // outer).
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (-MathF.PI / 2) + (i * MathF.PI / 5);
            var x = cx + (radius * MathF.Cos(angle));
            var y = cy + (radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        path.Close();
        return path;
    }

    /// <summary>Draws <paramref name="draw"/> scaled about the canvas's current origin and restores.</summary>
    public static void Scaled(SKCanvas canvas, float dx, float dy, float scale, Action<SKCanvas> draw)
    {
        canvas.Save();
        // Moving before scaling leaves dx and dy in the caller's units: with dx = 10 and scale 2,
        // an x of 3 inside the callback lands at 16. The callback must balance its own saves and
        // restores, or the final Restore undoes the wrong state.
        canvas.Translate(dx, dy);
        canvas.Scale(scale);
        draw(canvas);
        canvas.Restore();
    }
}
