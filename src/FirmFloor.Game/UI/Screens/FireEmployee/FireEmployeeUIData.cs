namespace FirmFloor.Game.UI.Screens.FireEmployee;

/// <summary>The employee the confirmation is about.</summary>
public sealed class FireEmployeeUIData : UIData
{
    private int _employeeID;

    /// <summary>The employee's id; 0 for none.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>Chooses the employee.</summary>
    public void AssembleEmployeeId(int id) => _employeeID = id;
}
