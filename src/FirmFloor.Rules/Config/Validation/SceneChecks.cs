/*
 * Run reads the floor scene and hands it to Floor, reads each distinct cubicle prefab and hands it
 * to CubiclePrefab, and ends with Art. They share _problems, where findings pile up instead of
 * stopping the run, and _sprites, which Read fills as a side effect of parsing node files. Art
 * works through _sprites, so it has to come after the last Read and after the sprites of the
 * resource table are added. The waypoint graph is left to WaypointChecks, which Floor starts only
 * when the waypoint root exists.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>
/// Checks of the office floor ("scenes/GameScene.json") and the cubicle prefab against the tables and the art: every
/// node path, seat and waypoint the game looks up, the queues, the roads between every pair of places the figures
/// walk between, and every sprite named.
/// </summary>
internal sealed class SceneChecks
{
    private const string Scene = "GameScene";

    /// <summary>Room seats by room: the gym, the lounge, the pantry and the meeting area.</summary>
    private static readonly (WayPointRoomDefine Room, int First, int Last)[] _roomSeats =
    [
        (WayPointRoomDefine.Room1, 32801, 32808),
        (WayPointRoomDefine.Room3, 33101, 33108),
        (WayPointRoomDefine.Room4, 33004, 33009),
        (WayPointRoomDefine.Room_Meeting, 32900, 32908),
    ];

    private static readonly string[] _sceneNodes =
    [
        "Scene/Interact", "Scene/Interact/Aarea", "Scene/Interact/AreaBlock", "Scene/CoffeeMachinePos01",
        "Scene/RoomLock/GymroomLock", "Scene/RoomLock/GymroomLock/Spine", "Scene/RoomLock/GymroomLock/vfx",
        "Scene/RoomLock/GymroomLock/addstaffbubble01", "Scene/Gymroom", "Scene/Gymroom/GymBenchpressPos01/GymBenchpress",
        "[Employee]", "Bubble Root", "[VFXPool]",
    ];

    /// <summary>
    /// Floor wants at least one child under each of these, not just the node itself.
    /// </summary>
    private static readonly string[] _effectPools =
        ["[VFXPool]/EmployeeSmoke", "[VFXPool]/CubicleSmoke", "[VFXPool]/EmployeeMoney", "[VFXPool]/CubicleLevelUpSmoke"];

    private static readonly string[] _cubicleChildren = ["Desk", "Chair", "Computer", "Cabinet", "Plant", "Smoke", "BoxCollider2D", "addstaffbubble01"];

    private readonly GameConfigs _configs;
    private readonly ContentProblems _problems;
    private readonly string _content;
    private readonly ComponentRegistry _registry;
    /// <summary>
    /// Addresses from the node files and from ResourceTemplate. The set drops repeats, and its
    /// ordinal order keeps the reports of Art in a stable sequence.
    /// </summary>
    private readonly SortedSet<string> _sprites = new(StringComparer.Ordinal);

    public SceneChecks(GameConfigs configs, ContentProblems problems, string contentDirectory, ComponentRegistry registry)
    {
        _configs = configs;
        _problems = problems;
        _content = contentDirectory;
        _registry = registry;
    }

    public void Run()
    {
        // Without a readable scene only the floor checks are skipped; the prefabs and the art are
        // still checked.
        if (Read(Path.Combine("scenes", Scene + ".json")) is { } scene)
        {
            var stage = new Stage();
            foreach (var root in scene)
            {
                stage.AddRoot(root);
            }

            Floor(stage);
        }

        // Several cubicles may share a ResName; Distinct has each prefab read and reported once.
        var cubiclePrefabs = _configs.Build.Rows.Where(IsPlacedCubicle).Select(row => row.ResName).Distinct(StringComparer.Ordinal);
        foreach (var resName in cubiclePrefabs)
        {
            // The first root is taken as the prefab. Further roots are not checked for nodes,
            // though Read has collected their sprites too.
            if (Read(resName + ".json") is [var prefab, ..])
            {
                CubiclePrefab(resName, prefab);
            }
        }

        foreach (var assignment in _configs.Resource.Rows.SelectMany(row => row.Sprites ?? []))
        {
            _sprites.Add(assignment.Sprite);
        }

        Art();
    }

    /// <summary>
    /// Both ends are included, which makes a hundred consecutive keys, so the last two digits Floor
    /// derives from them never collide.
    /// </summary>
    private static bool IsPlacedCubicle(Tables.BuildTemplate row) => row.Type == Tables.BuildTemplate.CubicleType && row.Key is >= 20100 and <= 20199;

    private IReadOnlyList<Node>? Read(string relativePath)
    {
        var path = Path.Combine(_content, relativePath);
        if (!File.Exists(path))
        {
            _problems.Add($"{relativePath}: the file is missing");
            return null;
        }

        // Parsing loads no image: the callback notes the address for Art and returns a 1 by 1
        // sprite on the shared NoTexture.
        var context = new NodeFileContext(_registry, address =>
        {
            _sprites.Add(address);
            return new Sprite(NoTexture.Instance, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), address: address);
        });
        var result = NodeTreeReader.Read(File.ReadAllText(path), context);
        // Problems found by the reader do not discard the tree; the roots that were read are still
        // returned, so later checks can add their findings.
        foreach (var problem in result.Problems)
        {
            _problems.Add($"{relativePath}: {problem}");
        }

        return result.Roots.Count > 0 ? result.Roots : null;
    }

    private void Floor(Stage stage)
    {
        foreach (var path in _sceneNodes)
        {
            Require(stage, path);
        }

        foreach (var path in _effectPools)
        {
            // A missing node is null and does not match the pattern, so it is reported by Require
            // and not a second time as empty.
            if (Require(stage, path) is { Children.Count: 0 })
            {
                _problems.Add($"{Scene}: \"{path}\" has no effect template child");
            }
        }

        // Find instead of Require, because the path is also in _sceneNodes and its absence has
        // been reported above.
        if (stage.Find("Scene/Gymroom/GymBenchpressPos01/GymBenchpress") is { Children.Count: < 2 })
        {
            _problems.Add($"{Scene}: the bench press needs an idle and an in-use child");
        }

        foreach (var row in _configs.Build.Rows.Where(IsPlacedCubicle))
        {
            // Key 20107 gives 107 % 100 = 7 and so "pos7"; key 20100 gives "pos0" and 20199 gives
            // "pos99".
            Require(stage, $"Scene/Interact/Aarea/pos{(row.Key - 20000) % 100}");
        }

        foreach (var block in _configs.TableGroup.Rows)
        {
            Require(stage, $"Scene/Interact/AreaBlock/{block.Key}");
        }

        if (Require(stage, WayNodeNames.WayManager) is { } wayManager)
        {
            new WaypointChecks(_configs, _problems, wayManager, _roomSeats).Run();
        }
    }

    private void CubiclePrefab(string resName, Node prefab)
    {
        foreach (var name in _cubicleChildren)
        {
            if (prefab.FindChild(name) == null)
            {
                _problems.Add($"{resName}: the cubicle has no child \"{name}\"");
            }
        }

        // Each resource row is held against each prefab, so a node path has to exist in all of
        // them, relative to the prefab's root.
        foreach (var row in _configs.Resource.Rows)
        {
            foreach (var assignment in row.Sprites ?? [])
            {
                var path = string.Join('/', assignment.Nodes);
                if (prefab.Find(path) is not { } node)
                {
                    _problems.Report("ResourceTemplate", row.Key, "PartsRes", $"the node \"{path}\" is not in {resName}");
                }
                else if (node.GetComponent<SpriteRenderer>() == null)
                {
                    _problems.Report("ResourceTemplate", row.Key, "PartsRes", $"the node \"{path}\" of {resName} has no sprite");
                }
            }
        }
    }

    private void Art()
    {
        var art = Path.Combine(_content, "art");
        // One problem covers an absent folder; going on would report each sprite as missing.
        if (!Directory.Exists(art))
        {
            _problems.Add("content/art is absent: the sprites named by the floor, the cubicle and ResourceTemplate were not checked");
            return;
        }

        foreach (var address in _sprites)
        {
            // The part from the first '#' on is cut off, so "desk#2" is looked for as "desk.png".
            // Without a '#', or with one at position 0, the whole address is the file name.
            var hash = address.IndexOf('#', StringComparison.Ordinal);
            var image = hash > 0 ? address[..hash] : address;
            if (!File.Exists(Path.Combine(art, image + ".png")))
            {
                _problems.Add($"the sprite \"{address}\" is not under content/art");
            }
        }
    }

    private Node? Require(Stage stage, string path)
    {
        var node = stage.Find(path);
        if (node == null)
        {
            _problems.Add($"{Scene}: the node \"{path}\" is missing");
        }

        return node;
    }

    /// <summary>
    /// One instance is shared by the sprites Read creates, so Dispose has to leave it usable and
    /// does nothing.
    /// </summary>
    private sealed class NoTexture : ITexture
    {
        public static readonly NoTexture Instance = new();

        public int Width => 1;

        public int Height => 1;

        public void Dispose()
        {
        }
    }
}
