namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee's data changed.</summary>
public sealed class EmployeeDataRefreshMessage : GameMessage
{
    private int _employeeID;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>Sets every field.</summary>
    public EmployeeDataRefreshMessage Assemble(int employeeID)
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
