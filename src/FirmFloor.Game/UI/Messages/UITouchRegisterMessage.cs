using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Input;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI.Messages;

/// <summary>A view asks for a touch handler guarded by the screen's enable flag; sent through the screen.</summary>
public sealed class UITouchRegisterMessage : GameMessage
{
    private EnumTouchType _touchType;
    private Node? _go;
    private TouchHandle? _touchHandle;

    /// <summary>The touch kind.</summary>
    public EnumTouchType TouchType => _touchType;

    /// <summary>The node touched.</summary>
    public Node? Go => _go;

    /// <summary>The handler.</summary>
    public TouchHandle? TouchHandle => _touchHandle;

    /// <summary>Sets every field.</summary>
    public UITouchRegisterMessage Assemble(EnumTouchType touchType, Node go, TouchHandle touchHandle)
    {
        _touchType = touchType;
        _go = go;
        _touchHandle = touchHandle;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _touchType = EnumTouchType.Unknown;
        _go = null;
        _touchHandle = null;
    }
}
