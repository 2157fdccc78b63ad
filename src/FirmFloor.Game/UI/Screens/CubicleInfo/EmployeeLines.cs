using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>Texts an employee's card and tab share.</summary>
public static class EmployeeLines
{
    /// <summary>The two wished-for buildings with the level an employee of <paramref name="level"/> wants: "Gym LV1;Pantry LV2".</summary>
    public static string Requirements(EmployeeData record, int level)
    {
        var first = record.GetPropertyValue<int>(EmployeePropertyDefine.BuildingRequirment1);
        var second = record.GetPropertyValue<int>(EmployeePropertyDefine.BuildingRequirment2);
        return ScreenWidgets.Fill(
            "{0} LV{1};{2} LV{3}",
            EmployeeModule.GetBuildingName(first),
            EmployeeModule.GetNeedBuildingLevel(first, level),
            EmployeeModule.GetBuildingName(second),
            EmployeeModule.GetNeedBuildingLevel(second, level));
    }

    /// <summary>
    /// One line of the efficiency breakdown: the grey title, then the value in black (0), green with a plus sign
    /// (positive) or red (negative), followed by "%".
    /// </summary>
    public static string BreakdownEntry(string title, int value)
    {
        var colour = value switch
        {
            0 => "<color=#000000>",
            > 0 => "<color=#18B610>",
            _ => "<color=#EC2C4E>",
        };
        var sign = value > 0 ? "+" : "";
        return "<color=#707C9D>" + title + "</color>" + colour + sign + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%</color>";
    }
}
