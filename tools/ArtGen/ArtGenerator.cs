using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// Draws every sprite of the game into content/art, writes the atlases and the figure skeleton.
/// Usage: artgen [--content DIR] [--sheet FILE.png]
/// </summary>
internal static class ArtGenerator
{
    public static int Run(string[] args)
    {
        string? content = null;
        string? sheet = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--sheet" when i + 1 < args.Length:
                    sheet = args[++i];
                    break;
                default:
                    Console.Error.WriteLine("usage: artgen [--content DIR] [--sheet FILE.png]");
                    return 2;
            }
        }

        content ??= FindContentFolder();
        if (content is null)
        {
            Console.Error.WriteLine("artgen: cannot find the content folder; pass --content DIR");
            return 2;
        }

        var sprites = new SpriteList();
        CubicleArt.Register(sprites);
        IconArt.Register(sprites);
        FloorArt.Register(sprites);
        RoomArt.Register(sprites);
        LockArt.Register(sprites);
        BubbleArt.Register(sprites);
        EffectArt.Register(sprites);

        var artRoot = Path.Combine(content, "art");
        var rendered = new List<(string Address, SKBitmap Bitmap)>();
        foreach (var sprite in sprites.All)
        {
            var bitmap = PngOutput.Render(sprite);
            PngOutput.Write(bitmap, Path.Combine(artRoot, sprite.Address + ".png"));
            rendered.Add((sprite.Address, bitmap));
        }

        Console.WriteLine($"artgen: {rendered.Count} sprites in {artRoot}");
        if (sheet is not null)
        {
            ContactSheet.Write(rendered, [], sheet, 12);
            Console.WriteLine($"artgen: contact sheet {sheet}");
        }

        foreach (var (_, bitmap) in rendered)
        {
            bitmap.Dispose();
        }

        return 0;
    }

    private static string? FindContentFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FirmFloor.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        return null;
    }
}
