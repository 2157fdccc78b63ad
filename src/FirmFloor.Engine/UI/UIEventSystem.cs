using System.Numerics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// Routes the pointer to UI handlers. The target is the topmost active graphic under the pointer that catches
/// it; each event goes to the nearest node, from the target upwards, with a handler for it. A click needs the
/// press and the release to reach the same click handler, and is cancelled when a different handler takes
/// the pointer over as a drag (a scrolling grid under a button).
/// </summary>
public sealed class UIEventSystem
{
    private readonly PointerEventData _data = new();
    private Node? _hovered;
    private Node? _pressTarget;
    private Node? _clickTarget;
    private Node? _dragTarget;
    private bool _pressed;
    private bool _clickEligible;
    private Vector2 _lastPosition;

    /// <summary>Pixels the pointer must move while held before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>True when the pointer is over a UI graphic that catches it in this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True while the button is held after a press that landed on UI.</summary>
    public bool PressStartedOverUI { get; private set; }

    /// <summary>The topmost catching node under the pointer in this frame, or null.</summary>
    public Node? Hovered => _hovered;

    /// <summary>The topmost element under a screen point that catches the pointer, or null.</summary>
    public static UIElement? HitTest(Vector2 point, IReadOnlyList<UIElement> elements)
    {
        for (var index = elements.Count - 1; index >= 0; index--)
        {
            var element = elements[index];
            if (!element.BlocksRaycasts || !element.Contains(point))
            {
                continue;
            }

            var components = element.Node.Components;
            for (var component = 0; component < components.Count; component++)
            {
                if (components[component] is Graphic { Enabled: true, RaycastTarget: true })
                {
                    return element;
                }
            }
        }

        return null;
    }

    /// <summary>Delivers one frame of pointer input against the laid-out elements.</summary>
    internal void Process(PointerState pointer, IReadOnlyList<UIElement> elements)
    {
        var hitElement = HitTest(pointer.Position, elements);
        var hit = hitElement?.Node;
        IsPointerOverUI = hit is not null;
        _data.Position = pointer.Position;
        _data.Delta = pointer.Position - _lastPosition;
        _data.Wheel = pointer.Wheel;
        _data.Hit = hit;
        _data.HitElement = hitElement;
        _lastPosition = pointer.Position;

        UpdateHover(hit);
        if (hit is not null && (_data.Delta != Vector2.Zero || pointer.Pressed))
        {
            Send<IPointerMoveHandler>(hit, h => h.OnPointerMove(_data));
        }

        if (pointer.Wheel != 0 && hit is not null)
        {
            Send<IScrollHandler>(hit, h => h.OnScroll(_data));
        }

        if (pointer.Pressed)
        {
            Press(hit);
        }

        if (_pressed && (pointer.IsDown || pointer.Released))
        {
            Drag();
        }

        if (pointer.Released && _pressed)
        {
            Release(hit);
        }
    }

    private void Press(Node? hit)
    {
        _pressed = true;
        PressStartedOverUI = hit is not null;
        _data.PressPosition = _data.Position;
        _data.IsDragging = false;
        _pressTarget = Send<IPointerDownHandler>(hit, h => h.OnPointerDown(_data));
        _clickTarget = FindHandlerNode<IPointerClickHandler>(hit);
        _pressTarget ??= _clickTarget;
        _dragTarget = FindHandlerNode<IDragHandler>(hit);
        _clickEligible = _clickTarget is not null;
        _data.PressTarget = _pressTarget;
    }

    private void Drag()
    {
        if (!_data.IsDragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            _data.IsDragging = true;
            if (_dragTarget is not null && _dragTarget != _clickTarget)
            {
                _clickEligible = false;
            }
        }

        if (_data.IsDragging && _dragTarget is not null && _data.Delta != Vector2.Zero)
        {
            SendTo<IDragHandler>(_dragTarget, h => h.OnDrag(_data));
        }
    }

    private void Release(Node? hit)
    {
        if (_pressTarget is not null)
        {
            SendTo<IPointerUpHandler>(_pressTarget, h => h.OnPointerUp(_data));
        }

        if (_clickEligible && _clickTarget is not null && FindHandlerNode<IPointerClickHandler>(hit) == _clickTarget)
        {
            SendTo<IPointerClickHandler>(_clickTarget, h => h.OnPointerClick(_data));
        }

        _pressed = false;
        PressStartedOverUI = false;
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _data.PressTarget = null;
        _data.IsDragging = false;
    }

    private void UpdateHover(Node? hit)
    {
        var previous = FindHandlerNode<IPointerExitHandler>(_hovered);
        var next = FindHandlerNode<IPointerExitHandler>(hit);
        var previousEnter = FindHandlerNode<IPointerEnterHandler>(_hovered);
        var nextEnter = FindHandlerNode<IPointerEnterHandler>(hit);
        if (previous is not null && previous != next)
        {
            SendTo<IPointerExitHandler>(previous, h => h.OnPointerExit(_data));
        }

        if (nextEnter is not null && nextEnter != previousEnter)
        {
            SendTo<IPointerEnterHandler>(nextEnter, h => h.OnPointerEnter(_data));
        }

        _hovered = hit;
    }

    private static Node? FindHandlerNode<T>(Node? start)
        where T : class
    {
        // Indexed: the hover is found every frame, up through every ancestor of the node under the pointer.
        for (var node = start; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var index = 0; index < components.Count; index++)
            {
                if (components[index] is T handler && IsLive(handler))
                {
                    return node;
                }
            }
        }

        return null;
    }

    private static Node? Send<T>(Node? start, Action<T> deliver)
        where T : class
    {
        var target = FindHandlerNode<T>(start);
        if (target is not null)
        {
            SendTo(target, deliver);
        }

        return target;
    }

    private static void SendTo<T>(Node target, Action<T> deliver)
        where T : class
    {
        if (target.IsDestroyed)
        {
            return;
        }

        foreach (var handler in target.GetComponents<T>().ToArray())
        {
            if (IsLive(handler))
            {
                deliver(handler);
            }
        }
    }

    private static bool IsLive<T>(T handler) => handler is not Component component || component.IsActiveAndEnabled;
}
