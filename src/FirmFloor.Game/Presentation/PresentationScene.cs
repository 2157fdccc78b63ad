using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Presentation;

/// <summary>The stage and the assets the presentation modules work with: those of the current game's asset layer.</summary>
internal static class PresentationScene
{
    /// <summary>The current game's stage, or null.</summary>
    public static Stage? Stage => AssetLayer.CurrentStage;

    /// <summary>The current game's asset catalogue, or null.</summary>
    public static AssetCatalog? Catalog => AssetLayer.Instance?.Catalog;

    /// <summary>Instantiates a prefab under <paramref name="parent"/> in a later frame; null without the asset layer.</summary>
    public static AssetHandle<Node>? InstantiateAsync(string address, Node? parent) => AssetLayer.InstantiateAsync(address, parent);

    /// <summary>Loads a sprite in a later frame; null without the asset layer.</summary>
    public static AssetHandle<Sprite>? LoadSpriteAsync(string address) => Catalog?.LoadSpriteAsync(address);

    /// <summary>Destroys a node tree the catalogue instantiated; false for any other node or without the asset layer.</summary>
    public static bool ReleaseInstance(Node? node) => AssetLayer.ReleaseInstance(node);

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
