namespace FirmFloor.Rules.Core.Messages;

/// <summary>An employee went up a level; sent on the game UI channel.</summary>
public sealed class EmployeeLevelUpMessage : GameMessage
{
    private int _employeeID;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>Sets every field.</summary>
    public EmployeeLevelUpMessage Assemble(int employeeID)
    {
        _employeeID = employeeID;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => _employeeID = 0;
}
