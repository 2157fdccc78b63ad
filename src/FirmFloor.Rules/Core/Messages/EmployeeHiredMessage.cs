namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee was hired into a cubicle.</summary>
public sealed class EmployeeHiredMessage : GameMessage
{
    private int _employeeID;
    private int _cubicleID;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>The cubicle.</summary>
    public int CubicleID => _cubicleID;

    /// <summary>Sets every field.</summary>
    public EmployeeHiredMessage Assemble(int employeeID, int cubicleID)
    {
        _employeeID = employeeID;
        _cubicleID = cubicleID;
        return this;
    }
}
