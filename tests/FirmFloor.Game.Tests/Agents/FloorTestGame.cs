using System.Numerics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.Tests.Agents;

/// <summary>
/// A game context with the log, the message pool, the building table, the waypoint, queue and meeting modules and a
/// stage. <see cref="LoadShippedFloor"/> reads the real floor; <see cref="Graph"/> builds a small hand-made one.
/// </summary>
internal sealed class FloorTestGame : IDisposable
{
    private readonly StringWriter _log = new();
    private readonly GameContext.Scope _scope;

    public FloorTestGame()
    {
        Context = new GameContext(new ManualClock(), new SeededRandomSource(3), new GameOptions("", ""));
        Context.LogOutput = _log;
        _scope = Context.Enter();
        new LogModule().InitModule();
        _ = new GameMessagePool();
        var build = new BuildConfig();
        Assert.Null(build.ParseJson(File.ReadAllText(Path.Combine(ContentDirectory, "tables", "BuildTemplate.json"))));
        _ = new WayModule();
        _ = new LineupModule();
        _ = new MeetingModule();
    }

    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public GameContext Context { get; }

    public Stage Stage { get; } = new();

    public string Log => _log.ToString();

    public static IReadOnlyList<Node> ReadShippedScene()
    {
        var context = new NodeFileContext(NavigationComponents.Register(ComponentRegistry.CreateDefault()), _ => null);
        return NodeTreeReader.Read(File.ReadAllText(Path.Combine(ContentDirectory, "scenes", "GameScene.json")), context).Roots;
    }

    /// <summary>Loads content/scenes/GameScene.json and runs the scene set-up of the queues and the waypoints.</summary>
    public void LoadShippedFloor()
    {
        Stage.LoadScene(ReadShippedScene());
        LineupModule.InitInGameScene();
        WayModule.InitInGameScene(Stage);
    }

    /// <summary>A "[WayManager]" with one group "WayPoint" of named waypoints, collected once the roads are added.</summary>
    public GraphBuilder Graph() => new(Stage);

    public void Dispose()
    {
        _scope.Dispose();
        _log.Dispose();
    }

    internal sealed class GraphBuilder
    {
        private readonly Node _root = new(WayNodeNames.WayManager);
        private readonly Dictionary<string, WayPosNote> _notes = [];

        private readonly Stage _stage;

        public GraphBuilder(Stage stage)
        {
            _stage = stage;
            stage.LoadScene([_root]);
        }

        public WayPosNote this[string name] => _notes[name];

        public GraphBuilder At(string name, float x, float y, string group = "WayPoint")
        {
            var parent = _root.FindChild(group) ?? _root.CreateChild(group);
            var node = parent.CreateChild(name);
            node.LocalPosition = new Vector3(x, y, 0);
            _notes[name] = node.AddComponent<WayPosNote>();
            return this;
        }

        public GraphBuilder Road(string from, string to, float width = 0f)
        {
            _notes[from].AddLink(_notes[to], width);
            return this;
        }

        public Node Node(string path) => _root.Find(path)!;

        public GraphBuilder Collect()
        {
            WayModule.InitInGameScene(_stage);
            return this;
        }
    }
}
