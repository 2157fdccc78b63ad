using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>A cubicle: a building with at most one seated employee.</summary>
public sealed class CubicleData : BaseBuildingData
{
    private int _employeeID;

    /// <summary>The seated employee, 0 for an empty seat.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>The cubicle with its stored state and seat.</summary>
    public static CubicleData LoadFormMemory(int id) => LoadFormMemory<CubicleData>(id);

    /// <summary>Seats an employee (0 empties the seat) in memory.</summary>
    public void SetEmployee(int employeeID) => _employeeID = employeeID;

    /// <inheritdoc />
    public override void SaveToMemory()
    {
        base.SaveToMemory();
        ArchiveModule.Set(ArchiveCatalogueDefine.CubicleEmployee + ID, _employeeID);
    }

    /// <inheritdoc />
    protected override void LoadExtraFromMemory() =>
        _employeeID = ArchiveModule.Get(ArchiveCatalogueDefine.CubicleEmployee + ID, 0, 0, int.MaxValue);
}
