using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.UI.Screens.BandInfo;

/// <summary>A value to explain and the button the explanation is placed at.</summary>
public abstract class AnchoredValueData : UIData
{
    private int _value;
    private Node? _transform;

    /// <summary>The button that opened the explanation.</summary>
    public Node? Anchor => _transform;

    /// <summary>The value explained.</summary>
    protected int Value => _value;

    /// <summary>Chooses the value and the anchor.</summary>
    public void RefreshData(int value, Node? anchor)
    {
        _value = value;
        _transform = anchor;
    }
}
