using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Core.Messages;

/// <summary>A sign appears over an employee's figure (see FigureBubbleNames for the kinds).</summary>
public sealed class FigureSignMessage : GameMessage
{
    private string _kind = "";
    private Node? _anchor;
    private int _employeeID;
    private float _duration;
    private string _content = "";

    /// <summary>The kind of sign.</summary>
    public string Kind => _kind;

    /// <summary>The node the sign stands at.</summary>
    public Node? Anchor => _anchor;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>Seconds shown; -1 until taken away.</summary>
    public float Duration => _duration;

    /// <summary>The sign's text.</summary>
    public string Content => _content;

    /// <summary>Sets every field.</summary>
    public FigureSignMessage Assemble(string kind, Node? anchor, int employeeID, float duration, string content)
    {
        _kind = kind;
        _anchor = anchor;
        _employeeID = employeeID;
        _duration = duration;
        _content = content;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _kind = "";
        _anchor = null;
        _employeeID = 0;
        _duration = 0;
        _content = "";
    }
}
