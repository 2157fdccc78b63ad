using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Input;

/// <summary>The pooled record a pointer handler receives; cleared as soon as the handlers have run.</summary>
public sealed class TouchData : ReusableObject
{
    private ITouchNode? _root;
    private TouchEvent? _eventData;

    /// <summary>The node whose listener fired.</summary>
    public ITouchNode? Root => _root;

    /// <summary>The pointer event.</summary>
    public TouchEvent? EventData => _eventData;

    /// <summary>Sets both fields.</summary>
    public TouchData Assemble(ITouchNode root, TouchEvent eventData)
    {
        _root = root;
        _eventData = eventData;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _root = null;
        _eventData = null;
    }
}
