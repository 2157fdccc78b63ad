namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Surrounds an RGBA image with a border of the pixels a repeating texture would sample beyond its edges (the
/// opposite edge's), so the image filters the same when it is a region of a larger texture as when it is a
/// texture of its own.
/// </summary>
public static class WrappedPadding
{
    /// <summary>
    /// The <paramref name="width"/> × <paramref name="height"/> image <paramref name="rgba"/> inside a border of
    /// <paramref name="padding"/> pixels, as a new image of (width + 2 padding) × (height + 2 padding).
    /// </summary>
    public static byte[] Apply(ReadOnlySpan<byte> rgba, int width, int height, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("the pixels do not match the size", nameof(rgba));
        }

        var paddedWidth = width + (2 * padding);
        var paddedHeight = height + (2 * padding);
        var padded = new byte[paddedWidth * paddedHeight * 4];
        for (var row = 0; row < paddedHeight; row++)
        {
            var sourceRow = Wrap(row - padding, height);
            for (var column = 0; column < paddedWidth; column++)
            {
                var source = ((sourceRow * width) + Wrap(column - padding, width)) * 4;
                rgba.Slice(source, 4).CopyTo(padded.AsSpan(((row * paddedWidth) + column) * 4, 4));
            }
        }

        return padded;
    }

    private static int Wrap(int index, int length) => ((index % length) + length) % length;
}
