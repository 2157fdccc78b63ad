/*
 * Puts its own OnTouch on a node in place of the caller's handler, and forwards a touch only if
 * the enable data allows it at that moment. Assemble fills the fields and subscribes; Reset
 * unsubscribes and clears them, so the object can be assembled again. Both go through Subscribe,
 * which reads the stored node and kind.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Input;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Game.UI.Touch;

/// <summary>A touch handler of a screen that hears touches only while the screen's touches are enabled.</summary>
public sealed class UITouchProxy : ReusableObject
{
    private UIEnableData? _enableData;
    private EnumTouchType _touchType;
    private Node? _go;
    private TouchHandle? _touchHandle;

    /// <summary>The touch kind.</summary>
    public EnumTouchType TouchType => _touchType;

    /// <summary>The node.</summary>
    public Node? Go => _go;

    /// <summary>The guarded handler.</summary>
    public TouchHandle? TouchHandle => _touchHandle;

    /// <summary>Sets every field and subscribes to the node's touches of the kind.</summary>
    public UITouchProxy Assemble(UIEnableData enableData, EnumTouchType touchType, Node go, TouchHandle touchHandle)
    {
        _enableData = enableData;
        _touchType = touchType;
        _go = go;
        _touchHandle = touchHandle;
        Subscribe(true);
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        // Must come before the fields are cleared, since Subscribe finds what to remove through
        // _go and _touchType.
        Subscribe(false);
        _enableData = null;
        _touchType = EnumTouchType.Unknown;
        _go = null;
        _touchHandle = null;
    }

    private void Subscribe(bool add)
    {
        var node = UINodeTouch.Of(_go);
        // Each call makes a new delegate, yet it equals the one added earlier, as both name the
        // same method on the same object.
        TouchHandle handle = OnTouch;
        // Unknown matches no case, so nothing is added or removed for it.
        switch (_touchType)
        {
            case EnumTouchType.Down when add:
                node.AddTouchDown(handle);
                break;
            case EnumTouchType.Down:
                node.RemoveTouchDown(handle);
                break;
            case EnumTouchType.Drag when add:
                UINodeDragRelay.EnsureOn(_go);
                node.AddTouchDrag(handle);
                break;
            case EnumTouchType.Drag:
                node.RemoveTouchDrag(handle);
                break;
            case EnumTouchType.Up when add:
                node.AddTouchUp(handle);
                break;
            case EnumTouchType.Up:
                node.RemoveTouchUp(handle);
                break;
        }
    }

    private void OnTouch(TouchData touch)
    {
        // Also fails once Reset has nulled the data.
        if (_enableData is { IsEnabled: true })
        {
            _touchHandle?.Invoke(touch);
        }
    }
}
