using FirmFloor.Engine.Graphics;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.App;

/// <summary>The game's one font.</summary>
public static class GameFont
{
    /// <summary>The font file under the content folder.</summary>
    public const string FontPath = "fonts/FirmFloorSans.otf";

    /// <summary>Makes the renderer draw with the game's font.</summary>
    public static void Load(IRenderer renderer, string contentDirectory)
    {
        var path = Path.Combine(contentDirectory, FontPath);
        if (!renderer.LoadFont(path))
        {
            LogModule.Error("The font " + path + " could not be loaded; texts use the built-in font");
        }
    }
}
