using System.Numerics;
using BenchmarkDotNet.Attributes;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Benchmarks.Scene;

/// <summary>
/// A floor the size of the game's: about a thousand sprites in rooms, furniture and figure rigs four levels deep,
/// a dozen of the figures moving each frame. Measures the per-frame passes of the stage.
/// </summary>
[MemoryDiagnoser]
public class StageFrameBenchmarks
{
    private const int Rooms = 10;
    private const int FurniturePerRoom = 10;
    private const int PartsPerFurniture = 4;
    private const int Figures = 12;
    private const int PartsPerFigure = 16;

    private readonly Stage _stage = new();
    private readonly HeadlessRenderer _renderer = new(new Vector2(1280, 720));
    private readonly List<Node> _figures = [];
    private float _step;

    [GlobalSetup]
    public void BuildFloor()
    {
        var sprite = new Sprite(new HeadlessTexture("bench.png", 64, 64), new RectF(0, 0, 64, 64), new Vector2(0.5f, 0f));
        var scene = _stage.AddRoot(new Node("Scene"));
        for (var room = 0; room < Rooms; room++)
        {
            var roomNode = scene.CreateChild($"room{room}");
            roomNode.LocalPosition = new Vector3(room * 4f, room % 3, 0);
            for (var item = 0; item < FurniturePerRoom; item++)
            {
                var furniture = roomNode.CreateChild($"item{item}");
                furniture.LocalPosition = new Vector3(item * 0.3f, item * 0.2f, 0);
                for (var part = 0; part < PartsPerFurniture; part++)
                {
                    var partNode = furniture.CreateChild($"part{part}");
                    partNode.LocalPosition = new Vector3(0, part * 0.1f, 0);
                    partNode.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = part });
                }
            }
        }

        var agents = scene.CreateChild("Agents");
        for (var figure = 0; figure < Figures; figure++)
        {
            var figureNode = agents.CreateChild($"figure{figure}");
            figureNode.AddComponent<SortingGroup>();
            var rig = figureNode.CreateChild("rig");
            for (var part = 0; part < PartsPerFigure; part++)
            {
                var bone = rig.CreateChild($"bone{part}");
                bone.LocalRotation = part * 5f;
                bone.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = part });
            }

            _figures.Add(figureNode);
        }

        // Last in the tree, as on the game's floor, so the lookup walks everything before it.
        scene.CreateChild("Main Camera").AddComponent<OrthographicCamera>();
    }

    /// <summary>The figures walk a step, then the update and late update passes run over the whole tree.</summary>
    [Benchmark]
    public void UpdatePasses()
    {
        MoveFigures();
        _stage.Update(0.1f, default);
        _stage.LateUpdate(0.1f);
    }

    /// <summary>The figures walk a step, then the world is sorted and drawn.</summary>
    [Benchmark]
    public int Draw()
    {
        MoveFigures();
        _renderer.BeginFrame();
        _stage.Draw(_renderer);
        return _renderer.TextureDraws;
    }

    /// <summary>The camera lookup that input, drawing and picking each make every frame.</summary>
    [Benchmark]
    public OrthographicCamera? FindMainCamera() => _stage.MainCamera;

    private void MoveFigures()
    {
        _step = (_step + 0.01f) % 10f;
        for (var index = 0; index < _figures.Count; index++)
        {
            _figures[index].LocalPosition = new Vector3(_step + index, (index * 0.7f) % 5f, 0);
        }
    }
}
