using FirmFloor.Rules.Config;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>What an employee's wishes for buildings read from the building table.</summary>
public sealed partial class EmployeeModule
{
    /// <summary>The localized name of the building; empty text for a missing row.</summary>
    public static string GetBuildingName(int buildingID) =>
        BuildConfig.GetDataByKey(buildingID) is { } row ? LocalizationConfig.GetLanguageDescByKey(row.Name) : string.Empty;

    /// <summary>
    /// The level the building must have for an employee of <paramref name="employeeLevel"/>: the level divided by
    /// the row's Scale (none for a Scale of 0, the level negated for −1), at least 1; 1 for a missing row.
    /// </summary>
    public static int GetNeedBuildingLevel(int buildingID, int employeeLevel)
    {
        var row = BuildConfig.GetDataByKey(buildingID);
        if (row == null)
        {
            return 1;
        }

        var scale = row.LevelScale;
        var level = scale switch
        {
            0 => 0,
            -1 => -employeeLevel,
            _ => employeeLevel / scale,
        };
        return Math.Max(1, level);
    }
}
