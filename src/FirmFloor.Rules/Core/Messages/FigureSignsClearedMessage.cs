using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee's lasting signs (slacking off, countdowns) go away.</summary>
public sealed class FigureSignsClearedMessage : GameMessage
{
    private Node? _anchor;
    private int _employeeID;

    /// <summary>The node the signs stand at.</summary>
    public Node? Anchor => _anchor;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>Sets every field.</summary>
    public FigureSignsClearedMessage Assemble(Node? anchor, int employeeID)
    {
        _anchor = anchor;
        _employeeID = employeeID;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _anchor = null;
        _employeeID = 0;
    }
}
