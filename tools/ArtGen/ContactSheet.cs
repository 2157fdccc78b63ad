/*
 * Draws sprites and labelled extras into a grid of equal cells, filled row by row, with the name
 * under each picture. It only reads the bitmaps it is given, so the caller still owns and disposes
 * them.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>Lays every sprite out on one labelled sheet, with posed figures, for a quick visual check.</summary>
internal static class ContactSheet
{
    private const int Cell = 150;
    private const int Label = 16;

    public static void Write(IReadOnlyList<(string Address, SKBitmap Bitmap)> sprites, IReadOnlyList<(string Label, SKBitmap Bitmap)> extras, string path, int columns)
    {
        // Extras follow the sprites, with their label standing in for the address, so one loop
        // draws both.
        var items = sprites.Select(s => (s.Address, s.Bitmap)).Concat(extras.Select(e => (Address: e.Label, e.Bitmap))).ToList();
        // Rounds up so a part-filled row still counts: 30 items in 14 columns give 43 / 14 = 3
        // rows.
        var rows = (items.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * Cell, rows * (Cell + Label));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Gfx.Hex("#fbf4e6"));
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans");
        using var font = new SKFont(typeface, 10);
        using var textPaint = Gfx.FillPaint(Palette.Ink);
        using var checker = Gfx.FillPaint(Gfx.Hex("#efe6d6"));
        for (var i = 0; i < items.Count; i++)
        {
            var (name, bitmap) = items[i];
            var x = (i % columns) * Cell;
            var y = (i / columns) * (Cell + Label);
            canvas.DrawRect(x + 2, y + 2, Cell - 4, Cell - 4, checker);
            // Shrinks large pictures but never enlarges small ones. A 224 by 160 desk gets 142 /
            // 224, about 0.63, and is drawn 142 by 101.
            var scale = Math.Min(1f, Math.Min((Cell - 8f) / bitmap.Width, (Cell - 8f) / bitmap.Height));
            var w = bitmap.Width * scale;
            var h = bitmap.Height * scale;
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, new SKRect(x + ((Cell - w) / 2), y + ((Cell - h) / 2), x + ((Cell + w) / 2), y + ((Cell + h) / 2)), new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(name, x + 4, y + Cell + 11, SKTextAlign.Left, font, textPaint);
        }

        PngOutput.Write(sheet, path);
    }
}
