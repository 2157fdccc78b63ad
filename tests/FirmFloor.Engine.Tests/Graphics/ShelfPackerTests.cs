/*
 * Checks how ShelfPacker hands out positions, row by row, on a 100 by 100 sheet. Each test uses a
 * fresh packer, and every later position depends on the calls before it. TryPlace returns whether
 * the rectangle fitted and gives its top-left corner through the out parameters.
 */
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Tests.Graphics;

public class ShelfPackerTests
{
    [Fact]
    public void Rectangles_fill_a_shelf_left_to_right_then_start_a_new_one_under_the_tallest()
    {
        var packer = new ShelfPacker(100, 100);

        Assert.True(packer.TryPlace(40, 10, out var x1, out var y1));
        Assert.True(packer.TryPlace(40, 30, out var x2, out var y2));
        // 40 + 40 + 40 exceeds the width of 100, so a new shelf opens at y 30, the height of the
        // tallest so far.
        Assert.True(packer.TryPlace(40, 20, out var x3, out var y3));
        Assert.True(packer.TryPlace(60, 20, out var x4, out var y4));

        Assert.Equal((0, 0), (x1, y1));
        Assert.Equal((40, 0), (x2, y2));
        Assert.Equal((0, 30), (x3, y3));
        Assert.Equal((40, 30), (x4, y4));
    }

    [Theory]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    public void A_rectangle_larger_than_the_sheet_is_refused(int width, int height)
    {
        var packer = new ShelfPacker(100, 100);

        Assert.False(packer.TryPlace(width, height, out _, out _));
        Assert.True(packer.TryPlace(100, 100, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
    }

    [Fact]
    public void A_full_sheet_refuses_without_losing_its_place()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(100, 60, out _, out _));

        // 60 + 50 exceeds 100. The refusal must not use up the 40 rows left, which the next call
        // fills exactly.
        Assert.False(packer.TryPlace(50, 50, out _, out _));
        Assert.True(packer.TryPlace(50, 40, out var x, out var y));
        Assert.Equal((0, 60), (x, y));
    }

    [Fact]
    public void A_copy_tries_placements_without_moving_the_original()
    {
        var packer = new ShelfPacker(100, 100);
        // The assignment has to copy the packing state; if it were shared, the trial would fill
        // the original too.
        var trial = packer;
        Assert.True(trial.TryPlace(100, 100, out _, out _));

        Assert.True(packer.TryPlace(100, 100, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
    }
}
