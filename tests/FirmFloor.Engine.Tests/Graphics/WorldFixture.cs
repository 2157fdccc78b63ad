using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tests.Support;

namespace FirmFloor.Engine.Tests.Graphics;

/// <summary>A stage with a camera at the origin showing 10 world units of height on a 1000x1000 window (100 px per unit).</summary>
internal sealed class WorldFixture
{
    public WorldFixture()
    {
        Stage = new Stage { ScreenSize = new Vector2(1000, 1000) };
        var cameraNode = Stage.AddRoot(new Node("Main Camera"));
        Camera = cameraNode.AddComponent(new OrthographicCamera { MinSize = 2, MaxSize = 20 });
        Camera.Size = 5;
        Scene = Stage.AddRoot(new Node("Scene"));
    }

    public Stage Stage { get; }

    public OrthographicCamera Camera { get; }

    public Node Scene { get; }

    /// <summary>A 1x1 world-unit sprite (100 px at 100 ppu) centred on its node.</summary>
    public static Sprite Square(string name) => new(new FakeTexture(100, 100, name), new RectF(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f, name);

    public SpriteRenderer AddSprite(string name, Vector2 position, int layer = 0, int order = 0, string tag = "", Node? parent = null)
    {
        var node = (parent ?? Scene).CreateChild(name);
        node.Tag = tag;
        node.LocalPosition = new Vector3(position, 0);
        return node.AddComponent(new SpriteRenderer { Sprite = Square(name), SortingLayer = layer, SortingOrder = order });
    }

    public List<string> DrawOrder()
    {
        var renderer = new RecordingRenderer(1000, 1000);
        Stage.Draw(renderer);
        return renderer.Textures.Select(call => ((FakeTexture)call.Texture).Name).ToList();
    }

    /// <summary>The screen pixel of a world point.</summary>
    public Vector2 Screen(float x, float y) => Camera.WorldToScreen(new Vector2(x, y), Stage.ScreenSize);
}
