using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>Texts an employee's card and tab share.</summary>
public static class EmployeeLines
{
    /// <summary>Colour of a wish the office meets.</summary>
    public const string MetColour = "#18B610";

    /// <summary>Colour of a wish the office does not meet yet.</summary>
    public const string UnmetColour = "#EC2C4E";

    /// <summary>
    /// The wished-for buildings with the level an employee of <paramref name="level"/> wants, as a list that reads
    /// naturally ("Meeting area Lv 1, Gym Lv 1"), each green when the office meets it and red when not.
    /// </summary>
    public static string Requirements(EmployeeData record, int level)
    {
        var first = record.GetPropertyValue<int>(EmployeePropertyDefine.BuildingRequirment1);
        var second = record.GetPropertyValue<int>(EmployeePropertyDefine.BuildingRequirment2);
        var wants = new[] { first, second }.Where(static id => id != 0).Distinct().Select(id => Want(id, level));
        return string.Join(ScreenWidgets.Localize("text_list_separator"), wants);
    }

    /// <summary>A label and its value, with the language's separator between them ("Skills: +5%").</summary>
    public static string LabelValue(string label, string value) => ScreenWidgets.Format("text_label_value", label, value);

    private static string Want(int buildingID, int employeeLevel)
    {
        var need = EmployeeModule.GetNeedBuildingLevel(buildingID, employeeLevel);
        var text = ScreenWidgets.Format("text_building_need", EmployeeModule.GetBuildingName(buildingID), need);
        return "<color=" + (IsMet(buildingID, need) ? MetColour : UnmetColour) + ">" + text + "</color>";
    }

    // The rooms stand from the start at level 1; the gym only once it is built.
    private static bool IsMet(int buildingID, int need) =>
        need <= 1 && (BuildingModule.GetGymData() is not { } gym || gym.ID != buildingID || gym.UnlockState == BuildingUnlockState.Unlocked);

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
        return LabelValue("<color=#707C9D>" + title + "</color>", colour + sign + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%</color>");
    }
}
