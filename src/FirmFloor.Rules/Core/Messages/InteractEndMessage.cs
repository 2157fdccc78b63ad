namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee finished an interaction.</summary>
public sealed class InteractEndMessage : GameMessage
{
    private int _employeeID;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>Sets every field.</summary>
    public InteractEndMessage Assemble(int employeeID)
    {
        _employeeID = employeeID;
        return this;
    }
}
