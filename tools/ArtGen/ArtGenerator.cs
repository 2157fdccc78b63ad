/*
 * Runs the whole art build in one pass. Each art class adds its sprites to a shared list, then
 * every sprite is rendered to a bitmap and saved as a PNG under the content folder. The bitmaps
 * stay in memory because the atlases and the optional contact sheets are drawn from them, so they
 * are disposed only at the end. The figure skeleton is written and loaded again within the same
 * run, and the loaded copy supplies the clip count, the clip lengths and the poses on the figure
 * sheet.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using FirmFloor.Engine.Animation;
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// Draws every sprite of the game into content/art, writes the atlases and the figure skeleton.
/// Usage: artgen [--content DIR] [--sheet FILE.png]
/// </summary>
internal static class ArtGenerator
{
    /// <summary>
    /// Returns 0 when everything is written and 2 when the arguments are wrong or no content folder
    /// is found. Exceptions from rendering or file access are not caught here.
    /// </summary>
    public static int Run(string[] args)
    {
        string? content = null;
        string? sheet = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a value after the option, so a trailing "--content" falls
                // through to the usage message. The ++i consumes the value, and a repeated option
                // overwrites the earlier one.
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
        FigureParts.Register(sprites);
        PortraitArt.Register(sprites);
        SkillArt.Register(sprites);
        UiPanelArt.Register(sprites);
        UiIconArt.Register(sprites);
        OutingArt.Register(sprites);
        BreakArt.Register(sprites);
        LoadingArt.Register(sprites);
        LogoArt.Register(sprites, content);

        var artRoot = Path.Combine(content, "art");
        // Keeps the list's order and pairs each bitmap with its address, which the later steps use
        // to pick their sprites by prefix.
        var rendered = new List<(string Address, SKBitmap Bitmap)>();
        foreach (var sprite in sprites.All)
        {
            var bitmap = PngOutput.Render(sprite);
            PngOutput.Write(bitmap, Path.Combine(artRoot, sprite.Address + ".png"));
            rendered.Add((sprite.Address, bitmap));
        }

        Console.WriteLine($"artgen: {rendered.Count} sprites in {artRoot}");
        WriteAtlases(artRoot, rendered);
        WriteSlices(artRoot);
        var skeletonPath = Path.Combine(content, "skeletons", "figure.json");
        TextOutput.Write(skeletonPath, FigureRig.ToJson());
        // Reading the file back needs the write above to have finished, and it puts the JSON
        // through the engine's own loader.
        var skeleton = SkeletonLoader.LoadFile(skeletonPath);
        Console.WriteLine($"artgen: skeleton {skeletonPath} with {skeleton.Clips.Count} clips");
        if (sheet is not null)
        {
            // ToDictionary throws on a duplicate address, so addresses must be unique.
            var byAddress = rendered.ToDictionary(r => r.Address, r => r.Bitmap, StringComparer.Ordinal);
            var poses = new List<(string Label, SKBitmap Bitmap)>();
            var looks = FigureLook.All;
            for (var i = 0; i < FigureRig.ClipNames.Length; i++)
            {
                var clip = FigureRig.ClipNames[i];
                var duration = skeleton.FindClip(clip)!.Duration;
                foreach (var fraction in new[] { 0.25f, 0.75f })
                {
                    // Shows each clip early and late on two different looks. For clip 2, fraction
                    // 0.25 takes look 2 and fraction 0.75 takes look 7, both wrapped by the number
                    // of looks.
                    var look = looks[(i + (fraction > 0.5f ? 5 : 0)) % looks.Count];
                    poses.Add(($"{clip} {look.Name} {fraction:0.##}", FigurePoser.Render(skeleton, byAddress, look.Name, clip, duration * fraction, flip: false)));
                }
            }

            // The time here is 0.15 in clip time, not a fraction as in the loop above.
            poses.Add(("walk_front flipped", FigurePoser.Render(skeleton, byAddress, "form03", "walk_front", 0.15f, flip: true)));
            // Leaves out figure parts except heads, since the posed figures show the parts
            // assembled.
            var shown = rendered.Where(r => !r.Address.StartsWith("figures/", StringComparison.Ordinal) || r.Address.EndsWith("/head", StringComparison.Ordinal)).ToList();
            ContactSheet.Write(shown, [], sheet, 14);
            // A sheet path of out/art.png gives out/art_figures.png for the poses.
            ContactSheet.Write([], poses, Path.ChangeExtension(sheet, null) + "_figures.png", 8);
            Console.WriteLine($"artgen: contact sheet {sheet}");
            foreach (var (_, bitmap) in poses)
            {
                bitmap.Dispose();
            }
        }

        foreach (var (_, bitmap) in rendered)
        {
            bitmap.Dispose();
        }

        return 0;
    }

    private static void WriteAtlases(string artRoot, IReadOnlyList<(string Address, SKBitmap Bitmap)> rendered)
    {
        foreach (var look in FigureLook.All)
        {
            // The closing slash stops one look from also collecting the parts of another whose
            // name merely begins the same way.
            var prefix = $"figures/{look.Name}/";
            AtlasWriter.Write(artRoot, look.Name, [.. rendered.Where(r => r.Address.StartsWith(prefix, StringComparison.Ordinal))], 256);
        }

        AtlasWriter.Write(artRoot, "props", [.. rendered.Where(r => r.Address.StartsWith("figures/props/", StringComparison.Ordinal))], 256);
        AtlasWriter.Write(artRoot, "fx", [.. rendered.Where(r => r.Address.StartsWith("fx/", StringComparison.Ordinal))], 512);
        AtlasWriter.Write(artRoot, "icons", [.. rendered.Where(r => r.Address.StartsWith("icons/", StringComparison.Ordinal))], 512);
        AtlasWriter.Write(artRoot, "bubbles", [.. rendered.Where(r => r.Address.StartsWith("bubble/", StringComparison.Ordinal))], 512);
    }

    private static void WriteSlices(string artRoot)
    {
        var slices = new JsonObject();
        // Writes one JSON array of insets per panel address.
        foreach (var (address, insets) in UiPanelArt.Slices)
        {
            slices[address] = new JsonArray([.. insets.Select(inset => JsonValue.Create(inset))]);
        }

        var text = slices.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
        TextOutput.Write(Path.Combine(artRoot, "ui", "slices.json"), text);
    }

    private static string? FindContentFolder()
    {
        // Walks up from the working directory until a folder holds the solution file. Parent is
        // null at the root, which ends the loop and gives null.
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
