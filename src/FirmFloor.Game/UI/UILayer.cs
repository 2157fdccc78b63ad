using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI;

/// <summary>The stacked layers screens open on, under "Canvas/UIParent" of the UI root.</summary>
public sealed class UILayer
{
    /// <summary>The layer name that stands for "Canvas/UIParent" itself.</summary>
    public const string RootLayerName = "Root";

    private static readonly string[] _layerNames = ["BackupLayer", "BottomLayer", "NormalLayer", "TopLayer"];

    private readonly Dictionary<string, Node> _layers = [];
    private Node? _uiParent;

    /// <summary>Subscribes to the layer messages on <paramref name="dispatcher"/>.</summary>
    public UILayer(GameMessageDispatcher dispatcher)
    {
        dispatcher.AddMsgListener<UILayerCreateMessage>(OnLayerCreate);
        dispatcher.AddMsgListener<UILayerDestroyAllMessage>(OnLayerDestroyAll);
    }

    /// <summary>Finds "Canvas/UIParent" and registers its four layer children under their names.</summary>
    public void OnAssemble(Node? root)
    {
        _uiParent = root?.Find("Canvas/UIParent");
        if (_uiParent == null)
        {
            return;
        }

        foreach (var name in _layerNames)
        {
            if (_uiParent.FindChild(name) is { } layer)
            {
                _layers[name] = layer;
            }
        }
    }

    /// <summary>The layer's node: "Root" gives "Canvas/UIParent"; null for a name not registered.</summary>
    public Node? GetLayer(string name) => name == RootLayerName ? _uiParent : _layers.GetValueOrDefault(name);

    /// <summary>Moves <paramref name="node"/> under the layer (on top of it) and stretches it over the layer.</summary>
    public void AddChild(string layerName, Node? node)
    {
        if (node == null || !_layers.TryGetValue(layerName, out var layer))
        {
            return;
        }

        node.SetParent(layer);
        node.SetAsLastSibling();
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector2.One;
        if (node.GetComponent<RectTransform>() is { } rect)
        {
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
        }
    }

    private void OnLayerCreate(UILayerCreateMessage msg)
    {
        var parent = GetLayer(msg.ParentName);
        var catalog = AssetLayer.Instance?.Catalog;
        if (parent == null || catalog == null)
        {
            return;
        }

        var layer = catalog.Instantiate(msg.Url, parent, out _);
        if (layer == null)
        {
            return;
        }

        layer.Name = msg.Name;
        layer.LocalPosition = Vector3.Zero;
        layer.LocalScale = Vector2.One;
        if (layer.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
        }

        _layers[msg.Name] = layer;
    }

    private void OnLayerDestroyAll(UILayerDestroyAllMessage msg)
    {
        foreach (var layer in _layers.Values)
        {
            layer.Destroy();
        }

        _layers.Clear();
    }
}
