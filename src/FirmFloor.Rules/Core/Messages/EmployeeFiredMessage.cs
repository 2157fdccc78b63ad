namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee was fired from a cubicle.</summary>
public sealed class EmployeeFiredMessage : GameMessage
{
    private int _employeeID;
    private int _cubicleID;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>The cubicle.</summary>
    public int CubicleID => _cubicleID;

    /// <summary>Sets every field.</summary>
    public EmployeeFiredMessage Assemble(int employeeID, int cubicleID)
    {
        _employeeID = employeeID;
        _cubicleID = cubicleID;
        return this;
    }
}
