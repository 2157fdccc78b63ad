using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Core;

namespace FirmFloor.Game.Presentation;

/// <summary>The stage and the asset catalogue the presentation modules work with: those of the current game.</summary>
internal static class PresentationScene
{
    /// <summary>The current game's stage, or null.</summary>
    public static Stage? Stage => GameContext.Get<Stage>();

    /// <summary>Instantiates a prefab under <paramref name="parent"/> in a later frame; null without a catalogue.</summary>
    public static AssetHandle<Node>? InstantiateAsync(string address, Node? parent) =>
        GameContext.Get<AssetCatalog>()?.InstantiateAsync(address, parent);

    /// <summary>Loads a sprite now; null and the reason when it cannot.</summary>
    public static Sprite? LoadSprite(string address, out string error)
    {
        if (GameContext.Get<AssetCatalog>() is not { } catalog)
        {
            error = "No asset catalogue to load '" + address + "' from";
            return null;
        }

        return catalog.LoadSprite(address, out error);
    }
}
