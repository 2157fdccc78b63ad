/*
 * Checks that WrappedPadding.Apply surrounds an RGBA image with a border taken from its opposite
 * edges, as if the image were tiled. Pixels builds images from red values and Reds reduces a
 * result to them, so expected images can be written as small number grids.
 */
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Tests.Graphics;

public class WrappedPaddingTests
{
    // A 3×2 image whose pixels are numbered 1..6 in their red channel, row by row.
    private static readonly byte[] _image = Pixels(1, 2, 3, 4, 5, 6);

    [Fact]
    public void The_border_repeats_the_opposite_edges_as_a_repeating_texture_samples_them()
    {
        var padded = WrappedPadding.Apply(_image, 3, 2, 1);

        // The result is 3 + 2 by 2 + 2 pixels. Its top row is the image's last row, 4 5 6, wrapped
        // to 6 4 5 6 4.
        Assert.Equal(
            new byte[]
            {
                6, 4, 5, 6, 4,
                3, 1, 2, 3, 1,
                6, 4, 5, 6, 4,
                3, 1, 2, 3, 1,
            },
            Reds(padded));
    }

    [Fact]
    public void A_border_wider_than_the_image_keeps_wrapping()
    {
        var padded = WrappedPadding.Apply(Pixels(7, 8), 2, 1, 3);

        // Column 0 stands for source column -3, which wraps to 1 in a width of 2 and so gives 8.
        Assert.Equal(new byte[] { 8, 7, 8, 7, 8, 7, 8, 7 }, Reds(padded).Take(8));
        Assert.Equal(8 * 7, Reds(padded).Length);
    }

    [Fact]
    public void Every_channel_is_copied_and_no_padding_gives_the_image_back()
    {
        var image = new byte[] { 10, 20, 30, 40, 50, 60, 70, 80 };

        Assert.Equal(image, WrappedPadding.Apply(image, 2, 1, 0));
        Assert.Equal(new byte[] { 50, 60, 70, 80 }, WrappedPadding.Apply(image, 2, 1, 1).AsSpan(0, 4).ToArray());
    }

    /// <summary>
    /// Six pixels are passed as 2 by 2, which needs four.
    /// </summary>
    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused() =>
        Assert.Throws<ArgumentException>(() => WrappedPadding.Apply(_image, 2, 2, 1));

    private static byte[] Pixels(params byte[] reds) => reds.SelectMany(red => new byte[] { red, 0, 0, 255 }).ToArray();

    private static byte[] Reds(byte[] rgba) => rgba.Where((_, index) => index % 4 == 0).ToArray();
}
