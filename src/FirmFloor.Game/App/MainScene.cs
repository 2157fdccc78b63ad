using FirmFloor.Game.Assets;
using FirmFloor.Game.Core.Logging;

namespace FirmFloor.Game.App;

/// <summary>The first scene: the UI root, which stays for the whole run while game scenes come and go.</summary>
public static class MainScene
{
    /// <summary>The address of the UI root's node tree.</summary>
    public const string UIRootAddress = "UIRoot";

    /// <summary>Puts the UI root on the stage and keeps it alive across scene loads; false when its file is unusable.</summary>
    public static bool Load(AssetLayer assets)
    {
        var root = assets.Catalog.Instantiate(UIRootAddress, null, out var error);
        if (root == null)
        {
            LogModule.Error(error);
            return false;
        }

        assets.Stage.KeepAlive(root);
        return true;
    }
}
