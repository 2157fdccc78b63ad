using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Assets;
using FirmFloor.Game.Core;

namespace FirmFloor.Game.Presentation;

/// <summary>
/// The stage and the asset catalogue the presentation modules work with: those registered in the current game
/// (tests build floors of their own), else the asset layer's.
/// </summary>
internal static class PresentationScene
{
    /// <summary>The current game's stage, or null.</summary>
    public static Stage? Stage => GameContext.Get<Stage>() ?? AssetLayer.CurrentStage;

    /// <summary>The current game's asset catalogue, or null.</summary>
    public static AssetCatalog? Catalog => GameContext.Get<AssetCatalog>() ?? AssetLayer.Instance?.Catalog;

    /// <summary>Instantiates a prefab under <paramref name="parent"/> in a later frame; null without a catalogue.</summary>
    public static AssetHandle<Node>? InstantiateAsync(string address, Node? parent) => Catalog?.InstantiateAsync(address, parent);

    /// <summary>Loads a sprite in a later frame; null without a catalogue.</summary>
    public static AssetHandle<Sprite>? LoadSpriteAsync(string address) => Catalog?.LoadSpriteAsync(address);

    /// <summary>Destroys a node tree the catalogue instantiated; false for any other node.</summary>
    public static bool ReleaseInstance(Node? node) => Catalog?.ReleaseInstance(node) ?? false;

    /// <summary>Loads a sprite now; null and the reason when it cannot.</summary>
    public static Sprite? LoadSprite(string address, out string error)
    {
        if (Catalog is not { } catalog)
        {
            error = "No asset catalogue to load '" + address + "' from";
            return null;
        }

        return catalog.LoadSprite(address, out error);
    }
}
