/*
 * Checks text measurement against the real font file from the repository, both directly through
 * FontMetrics and through the headless renderer. FindFont locates that file once for the class.
 * The expected numbers rest on two rules: a line is one font size high, and a full-width Chinese
 * character advances one font size.
 */
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Tests.Storage;

namespace FirmFloor.Engine.Tests.Graphics;

/// <summary>The shipped font measured as the window draws it: a font size is its em.</summary>
public sealed class FontMetricsTests
{
    /// <summary>
    /// If the search throws, this initializer fails and takes every test in the class with it.
    /// </summary>
    private static readonly string _fontPath = FindFont();

    [Theory]
    [InlineData(12f)]
    [InlineData(14.4f)]
    [InlineData(40f)]
    public void A_font_size_is_its_em_so_chinese_characters_advance_one_size_each(float size)
    {
        var font = FontMetrics.Load(_fontPath)!;

        var measured = font.Measure("今天的咖啡", size);

        // Five characters give five sizes, with up to 2.5 less allowed: 57.5 to 60 at size 12.
        Assert.InRange(measured.X, (5 * size) - 2.5f, 5 * size);
        Assert.Equal(size, measured.Y);
    }

    [Fact]
    public void The_rasterised_box_is_the_ascender_to_descender_height_so_glyphs_are_drawn_larger_than_the_size()
    {
        var font = FontMetrics.Load(_fontPath)!;

        Assert.True(font.BoxPerEm > 1.3f, $"box {font.BoxPerEm} em");
        // The em must lie inside the box: the part above it may not exceed what the box has beyond
        // one em.
        Assert.InRange(font.BoxTopAboveEm, 0f, font.BoxPerEm - 1f);
    }

    [Fact]
    public void Lines_are_one_em_each_and_as_wide_as_the_widest()
    {
        var font = FontMetrics.Load(_fontPath)!;

        var two = font.Measure("Common\nCommon staff", 20f);

        Assert.Equal(40f, two.Y);
        // The second line is the wider one, so it alone sets the width.
        Assert.Equal(font.Measure("Common staff", 20f).X, two.X);
        Assert.True(font.Measure("Common", 20f).X < 6 * 20f, "Latin letters are narrower than an em");
    }

    [Fact]
    public void The_headless_renderer_measures_with_a_loaded_font_and_keeps_it_when_a_file_is_no_font()
    {
        var renderer = new HeadlessRenderer(new System.Numerics.Vector2(800, 600));
        // Measured before a font is loaded, to prove below that loading one changes the result.
        var proportional = renderer.MeasureText("Common", 20f);

        Assert.True(renderer.LoadFont(_fontPath));
        var real = renderer.MeasureText("Common", 20f);
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("broken.otf"), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12]);

        Assert.False(renderer.LoadFont(folder.File("broken.otf")));
        Assert.Equal(FontMetrics.Load(_fontPath)!.Measure("Common", 20f), real);
        Assert.NotEqual(proportional, real);
        // The failed load must leave the earlier font in use, not fall back to the first measure.
        Assert.Equal(real, renderer.MeasureText("Common", 20f));
    }

    /// <summary>
    /// The lengths cover an empty file, a bare beginning and a longer piece that breaks off. Read
    /// must answer null for each rather than throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(4000)]
    public void A_cut_short_font_file_has_no_metrics(int length)
    {
        var bytes = File.ReadAllBytes(_fontPath).AsSpan(0, length);

        Assert.Null(FontMetrics.Read(bytes));
    }

    private static string FindFont()
    {
        // Walks up from the test's output folder until a parent holds the solution file, so the
        // tests do not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FirmFloor.sln")))
            {
                return Path.Combine(dir.FullName, "content", "fonts", "FirmFloorSans.otf");
            }
        }

        throw new DirectoryNotFoundException("the repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
