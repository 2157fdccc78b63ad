namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>What a screenshot of the floor must show, checked on a grid of samples rather than pixel by pixel.</summary>
internal static class ScreenshotChecks
{
    private const int Step = 4;
    private const int Cell = 8;
    private const int Shift = 4;

    /// <summary>Not blank, many colours, and the floor art's main colour covering part of the picture.</summary>
    public static void AssertShowsTheFloor(PngImage image)
    {
        var samples = Samples(image).ToList();
        var commonest = samples.GroupBy(Quantise).Max(group => group.Count());
        Assert.True(commonest < samples.Count * 0.9, "the screenshot is (nearly) one colour");
        Assert.True(samples.Select(Quantise).Distinct().Count() > 40, "the screenshot has too few colours to show a floor");

        var floor = MainColour(PngImage.Read(Path.Combine(AppContext.BaseDirectory, "content", "art", "floor", "floor_main.png")));
        var floorShare = samples.Count(pixel => Distance(pixel, floor) < 30) / (double)samples.Count;
        Assert.True(floorShare > 0.05, $"the floor's colour covers only {floorShare:P1} of the screenshot");
    }

    /// <summary>At least <paramref name="share"/> of the samples differ noticeably between the two pictures.</summary>
    public static void AssertDiffer(PngImage first, PngImage second, double share, string message)
    {
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        var pairs = Samples(first).Zip(Samples(second)).ToList();
        var changed = pairs.Count(pair => Distance(pair.First, pair.Second) > 40) / (double)pairs.Count;
        Assert.True(changed > share, $"{message} ({changed:P2} changed)");
    }

    /// <summary>
    /// How many <see cref="Cell"/>-pixel squares of <paramref name="region"/> change their average colour noticeably
    /// between the two pictures, either way, even allowing the square to shift by up to <see cref="Shift"/> pixels.
    /// A figure caught a step further along its walk or in another frame of its animation counts as still; one that
    /// came, went or moved changes several squares.
    /// </summary>
    public static int ChangedCells(PngImage first, PngImage second, PixelRegion region)
    {
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        var changed = 0;
        for (var top = region.Top + Shift; top + Cell + Shift <= region.Top + region.Height; top += Cell)
        {
            for (var left = region.Left + Shift; left + Cell + Shift <= region.Left + region.Width; left += Cell)
            {
                var square = new PixelRegion(left, top, Cell, Cell);
                changed += Moved(first, second, square) || Moved(second, first, square) ? 1 : 0;
            }
        }

        return changed;
    }

    /// <summary>
    /// The office itself: the window between the top bar (balances, day and clock, settings) and the bottom toolbar,
    /// whose numbers and clock change with time even on a still floor.
    /// </summary>
    public static PixelRegion World(PngImage image)
    {
        var top = (int)(image.Height * 0.15);
        var bottom = (int)(image.Height * 0.88);
        return new PixelRegion(0, top, image.Width, bottom - top);
    }

    private static IEnumerable<(byte R, byte G, byte B, byte A)> Samples(PngImage image)
    {
        for (var y = 0; y < image.Height; y += Step)
        {
            for (var x = 0; x < image.Width; x += Step)
            {
                yield return image[x, y];
            }
        }
    }

    private static bool Moved(PngImage from, PngImage to, PixelRegion square)
    {
        var before = Average(from, square);
        for (var dy = -Shift; dy <= Shift; dy += Shift)
        {
            for (var dx = -Shift; dx <= Shift; dx += Shift)
            {
                if (Distance(before, Average(to, square with { Left = square.Left + dx, Top = square.Top + dy })) <= 20)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static (byte R, byte G, byte B, byte A) Average(PngImage image, PixelRegion square)
    {
        int r = 0, g = 0, b = 0;
        for (var y = square.Top; y < square.Top + square.Height; y++)
        {
            for (var x = square.Left; x < square.Left + square.Width; x++)
            {
                var pixel = image[x, y];
                r += pixel.R;
                g += pixel.G;
                b += pixel.B;
            }
        }

        var count = square.Width * square.Height;
        return ((byte)(r / count), (byte)(g / count), (byte)(b / count), 255);
    }

    private static (byte R, byte G, byte B, byte A) MainColour(PngImage art) =>
        Samples(art).Where(pixel => pixel.A > 200).GroupBy(Quantise).OrderByDescending(group => group.Count()).First().First();

    private static int Quantise((byte R, byte G, byte B, byte A) pixel) => ((pixel.R >> 4) << 8) | ((pixel.G >> 4) << 4) | (pixel.B >> 4);

    private static int Distance((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
