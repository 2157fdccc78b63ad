namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee started slacking off.</summary>
public sealed class SlackOffStartedMessage : GameMessage
{
    private int _employeeID;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>Sets every field.</summary>
    public SlackOffStartedMessage Assemble(int employeeID)
    {
        _employeeID = employeeID;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _employeeID = 0;
    }
}
