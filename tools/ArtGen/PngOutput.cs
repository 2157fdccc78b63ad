/*
 * Turns a sprite's drawing callback into a bitmap, and a bitmap into a PNG file.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>Renders sprites to bitmaps and PNG files.</summary>
internal static class PngOutput
{
    /// <summary>
    /// The bitmap is handed over undisposed, so the caller has to dispose of it.
    /// </summary>
    public static SKBitmap Render(SpriteDef sprite)
    {
        var bitmap = new SKBitmap(new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        sprite.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static void Write(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var bytes = data.ToArray();
        // An identical file is left alone, which keeps its timestamp and avoids needless rebuilds
        // or diffs.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        File.WriteAllBytes(path, bytes);
    }
}
