using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>The cubicle shown and the employee seated in it (0 for an empty seat).</summary>
public sealed class CubicleInfoData : UIData
{
    private int _cubicleID;
    private int _employeeID;

    /// <summary>The cubicle shown.</summary>
    public int CubicleID => _cubicleID;

    /// <summary>The seated employee, 0 for an empty cubicle.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>True when the next opening starts on the employee tab (opened for an employee rather than a cubicle).</summary>
    public bool OpensOnEmployee { get; set; }

    /// <summary>Shows cubicle <paramref name="id"/> and takes its seated employee from the cubicle's data.</summary>
    public void Assemble(int id)
    {
        _cubicleID = id;
        _employeeID = CubicleModule.GetCubicleDataByID(id)?.EmployeeID ?? 0;
    }
}
