using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Tools.SceneGen;

/// <summary>Small helpers that build positioned nodes and sprites; positions are rounded so the file stays readable.</summary>
internal sealed class NodeKit
{
    /// <summary>Floors, rugs and carpets.</summary>
    public const int GroundLayer = 0;

    /// <summary>Within the ground: room floors and carpets lie on the wooden floor, rugs and mats on top of both.</summary>
    public const int RoomFloorOrder = 1;

    /// <summary>Rugs and mats.</summary>
    public const int RugOrder = 2;

    /// <summary>Furniture, walls and figures, sorted by height on the screen.</summary>
    public const int ObjectLayer = 1;

    /// <summary>Locks and shades over locked areas.</summary>
    public const int OverlayLayer = 2;

    public NodeKit(SpriteBook sprites) => Sprites = sprites;

    public SpriteBook Sprites { get; }

    public static Node Child(Node parent, string name, float x = 0, float y = 0, string tag = "")
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(Round(x), Round(y), 0);
        node.Tag = tag;
        return node;
    }

    public Node Sprite(Node parent, string name, string address, float x, float y, int layer = ObjectLayer, int order = 0, bool flipX = false, float scale = 1f)
    {
        var node = Child(parent, name, x, y);
        if (scale != 1f)
        {
            node.LocalScale = new Vector2(scale, scale);
        }

        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites[address];
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        renderer.FlipX = flipX;
        return node;
    }

    /// <summary>Covers a rectangle (left, bottom, right, top) with a tile sprite, tiles named "Tile" plus their number.</summary>
    public Node Tiles(Node parent, string name, string address, float left, float bottom, float right, float top, int order = 0)
    {
        var group = Child(parent, name);
        var size = Sprites.SizeOf(address);
        var index = 0;
        for (var y = bottom + (size.Y / 2); y - (size.Y / 2) < top - 0.001f; y += size.Y)
        {
            for (var x = left + (size.X / 2); x - (size.X / 2) < right - 0.001f; x += size.X)
            {
                Sprite(group, "Tile" + index++, address, x, y, GroundLayer, order);
            }
        }

        return group;
    }

    public static PickArea Pick(Node node, float width, float height, float offsetX = 0, float offsetY = 0)
    {
        var area = node.AddComponent<PickArea>();
        area.Size = new Vector2(Round(width), Round(height));
        area.Offset = new Vector2(Round(offsetX), Round(offsetY));
        area.SortingLayer = OverlayLayer;
        return area;
    }

    public static float Round(float value) => MathF.Round(value, 3);
}
