/*
 * Lays sprites out in rows from the top left, draws them into one bitmap of fixed width and saves
 * it beside a JSON file of their rectangles. Positions are settled before anything is drawn,
 * because the image height is known only after the last row.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// Packs a group of sprites into one atlas image (rows of sprites, 2 px apart) and writes a JSON frame list
/// keyed by each sprite's address.
/// </summary>
internal static class AtlasWriter
{
    private const int Padding = 2;

    public static void Write(string artRoot, string name, IReadOnlyList<(string Address, SKBitmap Bitmap)> sprites, int width)
    {
        // Tallest first keeps sprites of similar height in one row, and the ordinal tie-break
        // makes the layout independent of input order.
        var ordered = sprites.OrderByDescending(s => s.Bitmap.Height).ThenBy(s => s.Address, StringComparer.Ordinal).ToList();
        var frames = new JsonObject();
        var places = new List<(SKBitmap Bitmap, int X, int Y)>();
        int x = Padding, y = Padding, rowHeight = 0;
        foreach (var (address, bitmap) in ordered)
        {
            // With width 256, two sprites 120 wide sit at x 2 and 124. A third would need 246 +
            // 120 + 2 = 368, so it starts a new row.
            if (x + bitmap.Width + Padding > width)
            {
                x = Padding;
                y += rowHeight + Padding;
                rowHeight = 0;
            }

            places.Add((bitmap, x, y));
            frames[address] = new JsonObject { ["x"] = x, ["y"] = y, ["w"] = bitmap.Width, ["h"] = bitmap.Height };
            x += bitmap.Width + Padding;
            rowHeight = Math.Max(rowHeight, bitmap.Height);
        }

        // An empty group still gives a height of 2 + 0 + 2 = 4.
        var height = y + rowHeight + Padding;
        using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(atlas))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var (bitmap, px, py) in places)
            {
                canvas.DrawBitmap(bitmap, px, py);
            }
        }

        var folder = Path.Combine(artRoot, "atlases");
        PngOutput.Write(atlas, Path.Combine(folder, name + ".png"));
        var json = new JsonObject
        {
            ["image"] = name + ".png",
            ["width"] = width,
            ["height"] = height,
            ["frames"] = frames,
        };
        var text = json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
        TextOutput.Write(Path.Combine(folder, name + ".json"), text);
    }
}
