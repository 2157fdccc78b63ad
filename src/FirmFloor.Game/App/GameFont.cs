using System.Text.Json;
using FirmFloor.Engine.Graphics;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.App;

/// <summary>The game's one font, prepared for the characters of its texts.</summary>
public static class GameFont
{
    /// <summary>The font file under the content folder.</summary>
    public const string FontPath = "fonts/FirmFloorSans.otf";

    /// <summary>Makes the renderer draw with the game's font, prepared for every character of the localization table.</summary>
    public static void Load(IRenderer renderer, string contentDirectory)
    {
        var path = Path.Combine(contentDirectory, FontPath);
        if (!renderer.LoadFont(path, TextCharacters(contentDirectory)))
        {
            LogModule.Error("The font " + path + " could not be loaded; texts use the built-in font");
        }
    }

    /// <summary>The characters of the localization table in both languages; none when the table cannot be read.</summary>
    public static IReadOnlyCollection<int> TextCharacters(string contentDirectory)
    {
        var characters = new HashSet<int>();
        try
        {
            var json = File.ReadAllText(Path.Combine(contentDirectory, "tables", "LocalizationTemplate.json"));
            using var document = JsonDocument.Parse(json);
            foreach (var row in document.RootElement.EnumerateArray())
            {
                foreach (var column in row.EnumerateObject())
                {
                    if (column.Value.ValueKind == JsonValueKind.String)
                    {
                        foreach (var rune in column.Value.GetString()!.EnumerateRunes())
                        {
                            characters.Add(rune.Value);
                        }
                    }
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            // Characters met later are still added as they are drawn; only the first frames are slower.
        }

        return characters;
    }
}
