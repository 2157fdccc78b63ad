using FirmFloor.Engine.Graphics;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.App;

/// <summary>Extra layers the game draws each frame over the scene and the UI, in order (overlays of tools and tests).</summary>
public sealed class DrawLayers
{
    private readonly List<Action<IRenderer>> _layers = [];

    /// <summary>Registers the layers in the current game context.</summary>
    public DrawLayers() => GameContext.Current?.SetInstance(this);

    /// <summary>Number of layers.</summary>
    public int Count => _layers.Count;

    /// <summary>Appends a layer to the current game's drawing; nothing without a game.</summary>
    public static void Add(Action<IRenderer> layer) => GameContext.Get<DrawLayers>()?._layers.Add(layer);

    /// <summary>Draws every layer in order.</summary>
    public void Draw(IRenderer renderer)
    {
        foreach (var layer in _layers)
        {
            layer(renderer);
        }
    }
}
