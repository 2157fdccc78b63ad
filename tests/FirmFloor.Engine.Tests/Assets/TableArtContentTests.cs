/*
 * Compares the art addresses used by the tables and screens with the image files in the
 * repository's content folder, so a missing sprite fails a test instead of showing up in the game.
 * TableArtScanner collects and looks up the addresses; one test runs it on a small made-up folder
 * to show that it does report gaps. The slice test reads the image sizes straight from the PNG
 * headers.
 */
using System.Buffers.Binary;
using System.Text.Json;
using FirmFloor.Engine.Tests.Storage;

namespace FirmFloor.Engine.Tests.Assets;

/// <summary>Every sprite the tables and the screens name is committed under content/art, and the slice insets fit.</summary>
public sealed class TableArtContentTests
{
    // The screens' own sprites; the health and mood band titles are "ui/bg_gwyg05" and "ui/bg_gwyg06".
    private static readonly string[] _screenSprites =
    [
        "ui/panel", "ui/panel_header", "ui/button_primary", "ui/button_secondary", "ui/button_disabled", "ui/button_close",
        "ui/tab_on", "ui/tab_off", "ui/progress_track", "ui/progress_fill", "ui/slider_handle", "ui/badge_level",
        "ui/star_on", "ui/star_off", "ui/icon_clock", "ui/icon_calendar", "ui/icon_hire", "ui/icon_fire", "ui/icon_upgrade",
        "ui/icon_lock", "ui/icon_attention", "ui/icon_settings", "ui/icon_health", "ui/icon_mood",
        "ui/loading_background", "ui/logo", "ui/bg_gwyg05", "ui/bg_gwyg06",
        "icons/fund", "icons/diamond", "icons/coffee",
    ];

    /// <summary>
    /// Found once, when the type is first used; if the search fails, every test in the class fails
    /// with it.
    /// </summary>
    private static readonly string _contentRoot = FindContentRoot();

    [Fact]
    public void Every_art_address_in_the_tables_has_a_sprite()
    {
        var addresses = TableArtScanner.Addresses(_contentRoot);

        // The scan must reach the columns that name art, or an empty result would pass for complete art.
        Assert.Contains("icons/part_desk_selected", addresses);
        Assert.Contains("icons/chair_5", addresses);
        Assert.Contains("icons/skill_101", addresses);
        Assert.Contains("portraits/form10", addresses);
        Assert.Contains("heads/form01", addresses);
        Assert.Contains("cubicle/plant_3", addresses);
        Assert.Contains("figures/form06", addresses);
        Assert.Empty(TableArtScanner.Missing(_contentRoot));
    }

    [Fact]
    public void A_table_naming_an_undrawn_sprite_is_reported()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("tables"));
        Directory.CreateDirectory(content.File(Path.Combine("art", "icons")));
        Directory.CreateDirectory(content.File(Path.Combine("art", "figures", "form01")));
        // Empty files are enough, because the scan asks only whether a sprite exists and does not
        // read the image.
        File.WriteAllBytes(content.File(Path.Combine("art", "icons", "skill_101.png")), []);
        File.WriteAllBytes(content.File(Path.Combine("art", "figures", "form01", "head.png")), []);
        // The "Res" cell packs two labelled addresses into one string, and both must be found.
        // "figures/form01" names a folder with a part in it and counts as drawn, while form02 has
        // no folder. The prefab path and the "name_m_1001" key are not art and must not be
        // reported.
        File.WriteAllText(content.File(Path.Combine("tables", "Sample.json")), """
            [
              { "Key": 1, "Icon": "icons/skill_101", "Res": "Desk:cubicle/desk_9,Chair:cubicle/chair_9", "Prefab": "prefabs/Cubicle" },
              { "Key": 2, "Icon": "icons/skill_999", "Figure": "figures/form01", "Other": "figures/form02", "Name": "name_m_1001" }
            ]
            """);

        var missing = TableArtScanner.Missing(content.Path);

        // The result is sorted, so chair_9 comes before desk_9 although the cell names the desk
        // first.
        Assert.Equal(["cubicle/chair_9", "cubicle/desk_9", "figures/form02", "icons/skill_999"], missing);
    }

    [Fact]
    public void Every_screen_sprite_exists()
    {
        var missing = _screenSprites.Where(address => !TableArtScanner.Exists(_contentRoot, address)).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Slice_insets_name_existing_sprites_and_leave_a_middle()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(_contentRoot, "art", "ui", "slices.json")));
        // Faults are gathered rather than asserted one by one, so a single run lists every bad
        // entry.
        var faults = new List<string>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var path = Path.Combine(_contentRoot, "art", entry.Name + ".png");
            if (!File.Exists(path))
            {
                faults.Add($"{entry.Name}: no sprite");
                continue;
            }

            var insets = entry.Value.EnumerateArray().Select(value => value.GetInt32()).ToArray();
            var (width, height) = PngSize(path);
            // The length is tested first, so a short list never reaches insets[3]. Opposite insets
            // are 0 with 2 against the width and 1 with 3 against the height, and must leave at
            // least one pixel: on a sprite 32 wide, 16 + 16 is a fault and 15 + 16 fits.
            if (insets.Length != 4 || insets.Any(inset => inset <= 0) || insets[0] + insets[2] >= width || insets[1] + insets[3] >= height)
            {
                faults.Add($"{entry.Name}: insets [{string.Join(", ", insets)}] do not fit {width}x{height}");
            }
        }

        // An empty slice file would produce no faults and pass unnoticed without this check.
        Assert.NotEmpty(document.RootElement.EnumerateObject());
        Assert.Empty(faults);
    }

    private static (int Width, int Height) PngSize(string path)
    {
        // The IHDR chunk follows the 8-byte signature: length, type, then width and height big-endian.
        var header = new byte[24];
        using (var stream = File.OpenRead(path))
        {
            // ReadExactly throws if the file has fewer than 24 bytes, where a plain Read could
            // leave zeros that pass for a size.
            stream.ReadExactly(header);
        }

        // The width starts at 8 + 4 + 4 = 16, and the height follows 4 bytes later at 20.
        return (BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }

    /// <summary>
    /// Tests run from a build output folder, so the search climbs from there to the directory that
    /// holds the solution file. Past the drive's root Parent is null, which ends the loop and leads
    /// to the exception.
    /// </summary>
    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FirmFloor.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("the repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
