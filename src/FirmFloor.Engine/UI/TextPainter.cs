using System.Numerics;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>Draws a laid-out text aligned in a screen box; shared by UI and world texts.</summary>
internal static class TextPainter
{
    public static void Paint(IRenderer renderer, TextLayout layout, RectF box, TextAlignment alignment, float fontSize, Rgba color) =>
        Paint(renderer, layout, box, alignment, fontSize, color, keepSpanColors: true);

    /// <summary>Draws the text in one colour around its own place: an outline that keeps it readable on any floor.</summary>
    public static void PaintOutline(IRenderer renderer, TextLayout layout, RectF box, TextAlignment alignment, float fontSize, Rgba outline)
    {
        var width = MathF.Max(1f, fontSize / 12f);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if (dx != 0 || dy != 0)
                {
                    var moved = box with { X = box.X + (dx * width), Y = box.Y + (dy * width) };
                    Paint(renderer, layout, moved, alignment, fontSize, outline, keepSpanColors: false);
                }
            }
        }
    }

    private static void Paint(IRenderer renderer, TextLayout layout, RectF box, TextAlignment alignment, float fontSize, Rgba color, bool keepSpanColors)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => box.Y,
            1 => box.Y + ((box.Height - layout.Size.Y) / 2),
            _ => box.Bottom - layout.Size.Y,
        };

        var boldOffset = MathF.Max(1f, fontSize / 28f);
        for (var index = 0; index < layout.Lines.Count; index++)
        {
            var line = layout.Lines[index];
            var left = column switch
            {
                0 => box.X,
                1 => box.X + ((box.Width - line.Width) / 2),
                _ => box.Right - line.Width,
            };
            var y = top + (index * layout.LineHeight) + ((layout.LineHeight - fontSize) / 2);
            foreach (var span in line.Spans)
            {
                var spanColor = keepSpanColors && span.Color is { } own ? own.WithOpacity(color.A / 255f) : color;
                var position = new Vector2(left + span.X, y);
                renderer.DrawText(span.Text, position, fontSize, spanColor);
                if (span.Bold)
                {
                    // One font file: bold is the same glyphs drawn again a little to the right.
                    renderer.DrawText(span.Text, position + new Vector2(boldOffset, 0), fontSize, spanColor);
                }
            }
        }
    }
}
