using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.Presentation.Selection;

/// <summary>A scene object was tapped: the node and its kind (its tag).</summary>
public sealed class TouchInputSelectItemMsg : GameMessage
{
    private Node? _selectItemTransform;
    private string _selectItemLayer = string.Empty;

    /// <summary>The tapped node.</summary>
    public Node? SelectItemTransform => _selectItemTransform;

    /// <summary>The kind: "Employee", "Cubicle", "CubicleBlock", "Bubble", "CoffeeMachine" or "InteractableBuilding".</summary>
    public string SelectItemLayer => _selectItemLayer;

    /// <summary>Sets every field.</summary>
    public TouchInputSelectItemMsg Assemble(Node? node, string kind)
    {
        _selectItemTransform = node;
        _selectItemLayer = kind;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => Assemble(null, string.Empty);
}
