using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Core.Input;

/// <summary>
/// Pointer handlers of one node: click, down, up, drag, enter and leave. The UI calls <see cref="Fire"/> for each
/// event; handlers receive a pooled record valid only during the call.
/// </summary>
public sealed class EventTriggerListener
{
    private readonly ITouchNode _node;
    private readonly List<TouchHandle> _onClick = [];
    private readonly List<TouchHandle> _onDown = [];
    private readonly List<TouchHandle> _onUp = [];
    private readonly List<TouchHandle> _onDrag = [];
    private readonly List<TouchHandle> _onEnter = [];
    private readonly List<TouchHandle> _onLeave = [];

    private EventTriggerListener(ITouchNode node) => _node = node;

    /// <summary>The kinds of pointer event a node hears.</summary>
    public enum Kind
    {
        /// <summary>Press and release on the node.</summary>
        Click,

        /// <summary>Press.</summary>
        Down,

        /// <summary>Release.</summary>
        Up,

        /// <summary>Drag step.</summary>
        Drag,

        /// <summary>The pointer entered the node.</summary>
        Enter,

        /// <summary>The pointer left the node.</summary>
        Leave,
    }

    /// <summary>Adds a click handler, attaching a listener to the node when it has none.</summary>
    public static void AddClickListener(ITouchNode? node, TouchHandle? handle) => Add(node, handle, Kind.Click);

    /// <summary>Adds a press handler.</summary>
    public static void AddDownListener(ITouchNode? node, TouchHandle? handle) => Add(node, handle, Kind.Down);

    /// <summary>Adds a release handler.</summary>
    public static void AddUpListener(ITouchNode? node, TouchHandle? handle) => Add(node, handle, Kind.Up);

    /// <summary>Adds a drag handler.</summary>
    public static void AddDragListener(ITouchNode? node, TouchHandle? handle) => Add(node, handle, Kind.Drag);

    /// <summary>Adds a pointer-enter handler.</summary>
    public static void AddEnterListener(ITouchNode? node, TouchHandle? handle) => Add(node, handle, Kind.Enter);

    /// <summary>Adds a pointer-leave handler.</summary>
    public static void AddLeaveListener(ITouchNode? node, TouchHandle? handle) => Add(node, handle, Kind.Leave);

    /// <summary>Removes a click handler; never attaches a listener.</summary>
    public static void RemoveClickListener(ITouchNode? node, TouchHandle? handle) => Remove(node, handle, Kind.Click);

    /// <summary>Removes a press handler.</summary>
    public static void RemoveDownListener(ITouchNode? node, TouchHandle? handle) => Remove(node, handle, Kind.Down);

    /// <summary>Removes a release handler.</summary>
    public static void RemoveUpListener(ITouchNode? node, TouchHandle? handle) => Remove(node, handle, Kind.Up);

    /// <summary>Removes a drag handler.</summary>
    public static void RemoveDragListener(ITouchNode? node, TouchHandle? handle) => Remove(node, handle, Kind.Drag);

    /// <summary>Removes a pointer-enter handler.</summary>
    public static void RemoveEnterListener(ITouchNode? node, TouchHandle? handle) => Remove(node, handle, Kind.Enter);

    /// <summary>Removes a pointer-leave handler.</summary>
    public static void RemoveLeaveListener(ITouchNode? node, TouchHandle? handle) => Remove(node, handle, Kind.Leave);

    /// <summary>Number of handlers of a kind.</summary>
    public int Count(Kind kind) => List(kind).Count;

    /// <summary>Delivers a pointer event to the handlers of its kind, in order, through one pooled record.</summary>
    public void Fire(Kind kind, TouchEvent eventData)
    {
        var handlers = List(kind);
        if (handlers.Count == 0)
        {
            return;
        }

        var touch = GameMessagePool.Get<TouchData>() ?? new TouchData();
        touch.Assemble(_node, eventData);
        try
        {
            foreach (var handler in handlers.ToArray())
            {
                handler(touch);
            }
        }
        finally
        {
            GameMessagePool.Release(touch);
            touch.Reset();
        }
    }

    private static void Add(ITouchNode? node, TouchHandle? handle, Kind kind)
    {
        if (node == null || handle == null)
        {
            return;
        }

        node.TouchListener ??= new EventTriggerListener(node);
        node.TouchListener.List(kind).Add(handle);
    }

    private static void Remove(ITouchNode? node, TouchHandle? handle, Kind kind)
    {
        var list = node == null || handle == null ? null : node.TouchListener?.List(kind);
        var index = list?.LastIndexOf(handle!) ?? -1;
        if (index >= 0)
        {
            list!.RemoveAt(index);
        }
    }

    private List<TouchHandle> List(Kind kind) => kind switch
    {
        Kind.Click => _onClick,
        Kind.Down => _onDown,
        Kind.Up => _onUp,
        Kind.Drag => _onDrag,
        Kind.Enter => _onEnter,
        _ => _onLeave,
    };
}
