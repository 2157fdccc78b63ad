using FirmFloor.Engine.Assets;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Assets;

/// <summary>
/// The game's way to its assets and its scene: the address-based catalogue over the content folder and the stage
/// the loaded nodes live on. One per game; its static operations do nothing, or return nothing, without it.
/// </summary>
public sealed class AssetLayer
{
    private readonly List<SceneLoadOperation> _sceneLoads = [];

    /// <summary>
    /// Creates the layer over a content folder, whose scenes and prefabs may use the component types in
    /// <paramref name="components"/>, and makes it the current game's.
    /// </summary>
    public AssetLayer(string contentDirectory, ITextureFactory textures, ComponentRegistry components)
    {
        Catalog = new AssetCatalog(contentDirectory, textures, components, LogModule.Error);
        GameContext.Current?.SetInstance(this);
    }

    /// <summary>The current game's layer, or null.</summary>
    public static AssetLayer? Instance => GameContext.Get<AssetLayer>();

    /// <summary>The current game's stage, or null.</summary>
    public static Stage? CurrentStage => Instance?.Stage;

    /// <summary>The address-based catalogue.</summary>
    public AssetCatalog Catalog { get; }

    /// <summary>The loaded scene and everything kept alive across scene loads.</summary>
    public Stage Stage { get; } = new();

    /// <summary>Instantiates the prefab at <paramref name="address"/> under <paramref name="parent"/> in a later frame.</summary>
    public static AssetHandle<Node>? InstantiateAsync(string address, Node? parent = null) =>
        Instance?.Catalog.InstantiateAsync(address, parent);

    /// <summary>Destroys a node tree the catalogue instantiated; false for any other node or without the layer.</summary>
    public static bool ReleaseInstance(Node? node) => Instance?.Catalog.ReleaseInstance(node) ?? false;

    /// <summary>
    /// Starts loading the scene at <paramref name="address"/> with its activation held back: the operation stops at
    /// 0.9 until activation is allowed, then replaces the stage's scene (kept-alive roots stay) in a later frame.
    /// </summary>
    public static SceneLoadOperation? LoadSceneAsync(string address)
    {
        var layer = Instance;
        if (layer == null)
        {
            return null;
        }

        var operation = new SceneLoadOperation(layer.Catalog.LoadSceneAsync(address), layer.Stage);
        layer._sceneLoads.Add(operation);
        return operation;
    }

    /// <summary>Completes the loads of earlier frames and activates the scenes allowed to; call once at the start of a frame.</summary>
    public void Pump()
    {
        Catalog.Pump();
        if (_sceneLoads.Count == 0)
        {
            return;
        }

        foreach (var operation in _sceneLoads.ToArray())
        {
            operation.Advance();
            if (operation.IsDone || operation.Error.Length > 0)
            {
                _sceneLoads.Remove(operation);
            }
        }
    }
}
