using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Containers;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// Keeps one reusable set of bubbles per kind, moves every showing bubble along with its target each frame,
/// counts their time down and hands taps on them to the bubble.
/// </summary>
public sealed class BubbleModule : BaseModule
{
    private const string BubbleRootName = "Bubble Root";

    private readonly FrameTimer _frameStep = new();
    private readonly SpeechBubbleStacking _stacking = new();
    private readonly FloatStacking _floats = new();
    private readonly List<BaseBubble> _updating = [];
    private readonly List<Node> _figures = [];
    private readonly FigureBodies _bodies = new();
    private Map<string, List<BaseBubble>> _bubbles = new();

    // The chat lines' words, shared by every balloon of this game: each balloon shows any of the lines by turns.
    private readonly TextPieces _speechPieces = new(2048);
    // The gains with their "+", shared by every float of this game: the hour's gains float over every figure,
    // each bubble showing another figure's amount from one hour to the next. Forgotten when many have gathered.
    private const int KeptGains = 256;
    private readonly Dictionary<string, string> _gains = new(StringComparer.Ordinal);
    private Node? _bubbleRoot;
    private long _pauseTicks;

    private static BubbleModule? Instance => GameContext.Get<BubbleModule>();

    /// <summary>
    /// Takes the game scene's "Bubble Root" (a scene without one gets it at its origin) and makes the figures' bubbles
    /// under it. Bubbles made under another root are let go: their trees belong to the scene that had it.
    /// </summary>
    public static void InitScene()
    {
        var module = Instance;
        var stage = PresentationScene.Stage;
        if (module == null || stage == null)
        {
            return;
        }

        var root = stage.Find(BubbleRootName)
            ?? stage.AddRoot(new Node(BubbleRootName) { LocalPosition = default, LocalScale = System.Numerics.Vector2.One });
        if (module._bubbleRoot is not null && module._bubbleRoot != root)
        {
            module._bubbles.Clear();
        }

        module._bubbleRoot = root;
        ReserveFiguresBubbles(OfficeModule.Employees.Count);
    }

    /// <summary>
    /// Makes hidden bubbles of every kind a figure shows until there is one per figure of <paramref name="figures"/>
    /// (half as many again of the money floats):
    /// a sign's widget tree is then made while the floor loads, not on the frame that first shows it (the hour's money
    /// over every figure at once, say).
    /// </summary>
    public static void ReserveFiguresBubbles(int figures)
    {
        Reserve<EmployeeSpeechBubble>(figures);

        // The hour's money floats over every figure while the slackers' losses float too.
        Reserve<EmployeeMoneyBubble>(figures + ((figures + 1) / 2));
        Reserve<EmployeeSlackOffBubble>(figures);
        Reserve<CountdownCircleBubble>(figures);
        Reserve<EmployeeFavorBubble>(figures);
        Reserve<EmployeeHealthBubble>(figures);
    }

    /// <summary>Makes hidden bubbles of kind <typeparamref name="T"/> until there are <paramref name="count"/>.</summary>
    public static void Reserve<T>(int count)
        where T : BaseBubble, new()
    {
        if (Instance is not { } module)
        {
            return;
        }

        var list = module.ListOf(ClassKey.GetType<T>());
        while (list.Count < count)
        {
            var bubble = new T();
            list.Add(bubble);
            bubble.Prepare();
        }
    }

    /// <summary>The pieces of text the speech balloons of this game share, or null without the module.</summary>
    public static TextPieces? SpeechPieces => Instance?._speechPieces;

    /// <summary>A gain as a float shows it: "+" and the amount, made once per amount in a game.</summary>
    public static string GainText(string amount)
    {
        if (Instance is not { } module)
        {
            return "+" + amount;
        }

        if (!module._gains.TryGetValue(amount, out var text))
        {
            if (module._gains.Count >= KeptGains)
            {
                module._gains.Clear();
            }

            text = "+" + amount;
            module._gains.Add(amount, text);
        }

        return text;
    }

    /// <summary>"Bubble Root", or null.</summary>
    public static Node? GetRoot() => Instance?._bubbleRoot;

    /// <inheritdoc />
    public override void InitModule()
    {
        _bubbles = new Map<string, List<BaseBubble>>();
        TouchInputModule.AddMsgListener<TouchInputSelectItemMsg>(OnSelectItem);
        EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(OnApplicationPauseMsg);
    }

    /// <summary>Shows a bubble of kind <typeparamref name="T"/> as <paramref name="info"/> describes.</summary>
    public static void ShowBubble<T>(BubbleAssembleInfo? info)
        where T : BaseBubble, new()
    {
        if (info != null)
        {
            GetBubble<T>(info)?.Show(info);
        }
    }

    /// <summary>Hides the first bubble of kind <typeparamref name="T"/> that follows <c>info.Target</c> (showing or not).</summary>
    public static void HideBubble<T>(BubbleAssembleInfo? info)
        where T : BaseBubble
    {
        if (info == null || Instance?._bubbles.GetDataByKey(ClassKey.GetType<T>()) is not { } list)
        {
            return;
        }

        // A loop, not a search with a lambda: figures hide their bubbles at every change of status.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Target == info.Target)
            {
                list[i].Hide();
                return;
            }
        }
    }

    /// <summary>Hides the employee's slack-off and countdown-circle bubbles.</summary>
    public static void HideEmployeeBubbles(BubbleAssembleInfo? info)
    {
        HideBubble<EmployeeSlackOffBubble>(info);
        HideBubble<CountdownCircleBubble>(info);
    }

    /// <summary>A free bubble of kind <typeparamref name="T"/>, or a new one; null without a description or a module.</summary>
    public static T? GetBubble<T>(BubbleAssembleInfo? info)
        where T : BaseBubble, new()
    {
        var module = Instance;
        if (info == null || module == null)
        {
            return null;
        }

        var list = module.ListOf(ClassKey.GetType<T>());
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsShowing)
            {
                return list[i] as T;
            }
        }

        var bubble = new T();
        list.Add(bubble);
        return bubble;
    }

    /// <summary>Every bubble of kind <typeparamref name="T"/>, in creation order (for the screens and tests).</summary>
    /// <remarks>Asked every frame: a kind not shown yet answers the shared empty array, not a new list.</remarks>
    public static IReadOnlyList<BaseBubble> GetBubbles<T>()
        where T : BaseBubble => (IReadOnlyList<BaseBubble>?)Instance?._bubbles.GetDataByKey(ClassKey.GetType<T>()) ?? [];

    /// <inheritdoc />
    public override void LateUpdate()
    {
        var delta = _frameStep.Next();
        var kinds = _bubbles.GetList();
        for (var i = 0; i < kinds.Count; i++)
        {
            // A bubble may leave or join its list while it updates; the copy is reused so a frame allocates nothing.
            _updating.Clear();
            _updating.AddRange(kinds[i].Data);
            foreach (var bubble in _updating)
            {
                bubble.LateUpdate(delta);
            }
        }

        _updating.Clear();
        _figures.Clear();
        var employees = OfficeModule.Employees;
        for (var i = 0; i < employees.Count; i++)
        {
            if (employees[i].MyHudTrs is { } anchor)
            {
                _figures.Add(anchor);
            }
        }

        _bodies.Collect(_figures);
        _stacking.Separate(GetBubbles<EmployeeSpeechBubble>(), _bodies, VisibleWorld());
        CountdownPlacement.Place(GetBubbles<CountdownCircleBubble>(), _bodies);
        _floats.Collect(GetBubbles<EmployeeMoneyBubble>());
        _floats.Collect(GetBubbles<EmployeeFavorBubble>());
        _floats.Collect(GetBubbles<EmployeeHealthBubble>());
        _floats.Separate();
    }

    // The world the floor camera shows this frame (X, Y its lower-left corner), or null without a camera or window.
    private static RectF? VisibleWorld()
    {
        if (TouchInputModule.MainCamera is not { ViewportSize: { X: > 0, Y: > 0 } size } camera)
        {
            return null;
        }

        var corner = camera.ScreenToWorld(Vector2.Zero, size);
        var opposite = camera.ScreenToWorld(size, size);
        return new RectF(
            MathF.Min(corner.X, opposite.X),
            MathF.Min(corner.Y, opposite.Y),
            MathF.Abs(opposite.X - corner.X),
            MathF.Abs(opposite.Y - corner.Y));
    }

    private List<BaseBubble> ListOf(string key)
    {
        var list = _bubbles.GetDataByKey(key);
        if (list == null)
        {
            list = [];
            _bubbles.Add(key, list);
        }

        return list;
    }

    private void OnSelectItem(TouchInputSelectItemMsg msg)
    {
        if (msg.SelectItemLayer != TouchInputModule.LayerBubble || msg.SelectItemTransform is not { } node)
        {
            return;
        }

        foreach (var item in _bubbles.GetList())
        {
            if (item.Data.FirstOrDefault(bubble => bubble.Root == node) is { } bubble)
            {
                bubble.OnClickSelf();
                return;
            }
        }
    }

    private void OnApplicationPauseMsg(ApplicationPauseMessage msg)
    {
        var now = GameContext.Current?.Clock.UtcNow.Ticks ?? 0;
        var showing = _bubbles.GetList().SelectMany(item => item.Data).Where(bubble => bubble.IsShowing).ToList();
        if (msg.PauseStatus)
        {
            _pauseTicks = now;
            showing.ForEach(bubble => bubble.BeginPause());
            return;
        }

        _frameStep.Restart();
        foreach (var bubble in showing)
        {
            bubble.ProcessApplicationPause(now, _pauseTicks);
        }
    }
}
