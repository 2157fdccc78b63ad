using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.App;

/// <summary>The first scene: the UI root, which stays for the whole run while game scenes come and go.</summary>
public static class MainScene
{
    /// <summary>The address of the UI root's node tree.</summary>
    public const string UIRootAddress = "UIRoot";

    /// <summary>
    /// Puts the UI root on the stage and keeps it alive across scene loads. Returns why the root's file is unusable,
    /// or null; it runs before the log exists, so the caller logs it once the game is built.
    /// </summary>
    public static string? Load(AssetLayer assets)
    {
        var root = assets.Catalog.Instantiate(UIRootAddress, null, out var error);
        if (root == null)
        {
            return error;
        }

        assets.Stage.KeepAlive(root);
        return null;
    }
}
