/*
 * Checks that SkylinePacker puts each rectangle where its bottom edge ends at the smallest y,
 * taking the smaller x on a tie. The tests feed TryPlace a sequence and compare the returned
 * corners and UsedHeight, the lowest bottom edge so far. Small hand-worked layouts pin down the
 * choice of place and the refusals. A seeded random run then checks the general rules: no overlap,
 * nothing off the sheet, little waste.
 */
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Tests.Graphics;

public class SkylinePackerTests
{
    [Fact]
    public void A_rectangle_goes_where_its_bottom_ends_highest_and_leftmost_on_a_tie()
    {
        var packer = new SkylinePacker(100, 100);

        Assert.True(packer.TryPlace(40, 30, out var x1, out var y1));
        Assert.True(packer.TryPlace(40, 10, out var x2, out var y2));
        // Under the short one it ends at 30, level with the tall one; right of both it ends at 20, higher.
        Assert.True(packer.TryPlace(20, 20, out var x3, out var y3));
        // Bottoms to choose from: 30 + 20 = 50 on the tall one, 10 + 20 = 30 at x 40, and 20 + 20
        // = 40 at x 60, where the third rectangle sets the level. The smallest, 30, wins.
        Assert.True(packer.TryPlace(40, 20, out var x4, out var y4));

        Assert.Equal((0, 0), (x1, y1));
        Assert.Equal((40, 0), (x2, y2));
        Assert.Equal((80, 0), (x3, y3));
        Assert.Equal((40, 10), (x4, y4));
        Assert.Equal(30, packer.UsedHeight);
    }

    [Fact]
    public void A_gap_under_a_short_rectangle_is_filled_before_a_new_row_is_started()
    {
        var packer = new SkylinePacker(100, 100);
        Assert.True(packer.TryPlace(60, 50, out _, out _));
        Assert.True(packer.TryPlace(40, 10, out _, out _));

        // At x 60 it ends at 10 + 40 = 50; at x 0 it would end at 50 + 40 = 90.
        Assert.True(packer.TryPlace(40, 40, out var x, out var y));

        Assert.Equal((60, 10), (x, y));
        Assert.Equal(50, packer.UsedHeight);
    }

    [Theory]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_rectangle_that_cannot_be_on_the_sheet_is_refused_and_changes_nothing(int width, int height)
    {
        var packer = new SkylinePacker(100, 100);

        Assert.False(packer.TryPlace(width, height, out _, out _));

        Assert.Equal(0, packer.UsedHeight);
        Assert.True(packer.TryPlace(100, 100, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
    }

    [Fact]
    public void A_full_sheet_refuses_what_no_longer_fits_and_still_takes_what_does()
    {
        var packer = new SkylinePacker(100, 100);
        Assert.True(packer.TryPlace(100, 60, out _, out _));

        // 60 + 50 = 110 is past the bottom, and a refused rectangle must not raise UsedHeight.
        Assert.False(packer.TryPlace(50, 50, out _, out _));
        Assert.Equal(60, packer.UsedHeight);
        Assert.True(packer.TryPlace(50, 40, out var x, out var y));
        Assert.Equal((0, 60), (x, y));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Many_mixed_rectangles_never_overlap_stay_on_the_sheet_and_fill_it_tightly(int seed)
    {
        // A fixed seed gives the same sizes on each run, so a failure can be repeated.
        var random = new Random(seed);
        var packer = new SkylinePacker(512, 4096);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        var area = 0;
        for (var index = 0; index < 300; index++)
        {
            // The upper bound of Next is exclusive, so sides run from 4 to 89.
            var (width, height) = (random.Next(4, 90), random.Next(4, 90));
            Assert.True(packer.TryPlace(width, height, out var x, out var y));
            placed.Add((x, y, width, height));
            area += width * height;
        }

        foreach (var (x, y, width, height) in placed)
        {
            Assert.InRange(x, 0, 512 - width);
            Assert.InRange(y, 0, packer.UsedHeight - height);
        }

        for (var first = 0; first < placed.Count; first++)
        {
            for (var second = first + 1; second < placed.Count; second++)
            {
                var (a, b) = (placed[first], placed[second]);
                // Touching edges count as apart: a rectangle at x 0 with width 40 and one at x 40
                // share no pixel, hence <= and not <.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }

        Assert.Equal(placed.Max(rectangle => rectangle.Y + rectangle.Height), packer.UsedHeight);
        // Tightly: at most a fifth of the rows used is left empty (one shelf at a time leaves about half of them).
        Assert.True(area >= 0.8 * 512 * packer.UsedHeight, $"{area} px in {packer.UsedHeight} rows");
    }
}
