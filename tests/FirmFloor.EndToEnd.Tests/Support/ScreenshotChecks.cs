namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>What a screenshot of the floor must show, checked on a grid of samples rather than pixel by pixel.</summary>
internal static class ScreenshotChecks
{
    private const int Step = 4;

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

    private static (byte R, byte G, byte B, byte A) MainColour(PngImage art) =>
        Samples(art).Where(pixel => pixel.A > 200).GroupBy(Quantise).OrderByDescending(group => group.Count()).First().First();

    private static int Quantise((byte R, byte G, byte B, byte A) pixel) => ((pixel.R >> 4) << 8) | ((pixel.G >> 4) << 4) | (pixel.B >> 4);

    private static int Distance((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
