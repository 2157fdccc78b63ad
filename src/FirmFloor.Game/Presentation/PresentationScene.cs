using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Assets;

namespace FirmFloor.Game.Presentation;

/// <summary>The stage and the assets the presentation modules work with: those of the current game's asset layer.</summary>
internal static class PresentationScene
{
    /// <summary>The current game's stage, or null.</summary>
    public static Stage? Stage => AssetLayer.CurrentStage;

    /// <summary>Instantiates a prefab under <paramref name="parent"/> in a later frame; null without the asset layer.</summary>
    public static AssetHandle<Node>? InstantiateAsync(string address, Node? parent) => AssetLayer.InstantiateAsync(address, parent);

    /// <summary>Loads a sprite now; null and the reason when it cannot.</summary>
    public static Sprite? LoadSprite(string address, out string error)
    {
        if (AssetLayer.Instance is not { } layer)
        {
            error = "No asset catalogue to load '" + address + "' from";
            return null;
        }

        return layer.Catalog.LoadSprite(address, out error);
    }
}
